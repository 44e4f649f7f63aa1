"""The tiles game in the window: tiles played by the keys and by the mouse are heard, at once, in what the game plays."""
import array
import json
import math
import time

from check_home import arrive_home
from driver import wait_until, xdotool

LANES = [135, 405, 675, 945]
KEYS = ["d", "f", "j", "k"]

# Where a tile stands when it waits to be played: the start tile's place, whose lower edge is a little lower.
WAITING_ROW = 900
WAITING_EDGE = 1110

SAMPLE_RATE = 48000
FRAME_BYTES = 8
WINDOW = 240
LONGEST_DELAY = 0.15


class Recording:
    """What the game has played so far, as SDL's disk driver writes it: 32-bit float stereo."""

    def __init__(self, path):
        self.path = path

    def frames(self):
        return self.path.stat().st_size // FRAME_BYTES if self.path.exists() else 0

    def loudness(self):
        """The RMS of each window of the mono mix."""
        samples = array.array("f")
        with self.path.open("rb") as file:
            samples.frombytes(file.read(self.frames() * FRAME_BYTES))
        levels = []
        for start in range(0, len(samples) - 2 * WINDOW, 2 * WINDOW):
            chunk = samples[start:start + 2 * WINDOW]
            levels.append(math.sqrt(sum(((chunk[i] + chunk[i + 1]) / 2) ** 2 for i in range(0, len(chunk), 2)) / WINDOW))
        return levels


def returning_player(machine, **preferences):
    machine.data.mkdir(parents=True, exist_ok=True)
    (machine.data / "preferences.json").write_text(json.dumps({"ONBOARDING": 1, **preferences}))
    recording = Recording(machine.folder / "played.raw")
    game = machine.start(SDL_AUDIO_DRIVER="disk", SDL_AUDIO_DISK_OUTPUT_FILE=str(recording.path))
    arrive_home(game)
    return game, recording


def is_waiting(colour):
    """Tiles are dark, and a long one is blue where its hold begins; the board is light, and so is a played tile."""
    return sum(colour) < 450


def open_first_song(game):
    """Opens the song that the home panel offers first, and waits until its start tile can be pressed."""
    game.tap("play-last-song", then_wait=0)
    game.wait_for("listen", seconds=30)
    time.sleep(1)


def start_lane(game):
    """The board takes the clicks, so the start tile is named but not reachable."""
    tile = next(control for control in game.shown()["controls"] if control["name"].endswith("/start-tile"))
    return int((tile["x"] + tile["width"] / 2) // (1080 / len(LANES)))


def waiting_lane(game):
    """The lane of a tile whose lower edge rests on the start tile's, once the board stands still."""

    def still_lanes():
        first = [is_waiting(game.colour_at(x, WAITING_EDGE)) for x in LANES]
        time.sleep(0.08)
        return first == [is_waiting(game.colour_at(x, WAITING_EDGE)) for x in LANES] and [lane for lane, dark in enumerate(first) if dark]

    try:
        return wait_until(still_lanes, "a tile waiting to be played", seconds=4)[0]
    except AssertionError:
        game.photograph("game-no-tile-waits")
        raise


def onsets_after(recording, presses):
    """For each press, the delay in seconds to the first window that is clearly louder than before it, or None."""
    levels = recording.loudness()
    delays = []
    for frame in presses:
        at = frame // WINDOW
        before = max(levels[max(0, at - 4):at] or [0])
        later = next((i for i in range(at, min(len(levels), at + 40)) if levels[i] > max(0.01, 1.4 * before)), None)
        delays.append(None if later is None else (later - at) * WINDOW / SAMPLE_RATE)
    return delays


def expect_heard(recording, presses):
    time.sleep(0.5)
    delays = onsets_after(recording, presses)
    print(f"      delays from press to sound: {', '.join('-' if d is None else f'{d * 1000:.0f} ms' for d in delays)}")
    # A duet's second tile may sound softer than the first, which still rings; each other tap must be heard at once.
    assert sum(delay is None for delay in delays) <= len(delays) // 5, delays
    assert all(delay is None or delay <= LONGEST_DELAY for delay in delays), delays


def play_waiting_tiles(game, recording, count, press):
    """Plays tiles that wait where the start tile stood, as the mode that moves the board only on taps has them."""
    presses = []
    for _ in range(count):
        lane = waiting_lane(game)
        presses.append(recording.frames())
        press(lane)
        time.sleep(0.2)
    return presses


def check_keys_play_tiles_that_are_heard_at_once(machine):
    game, recording = returning_player(machine, moveCamWhenTouch=1)
    open_first_song(game)
    game.photograph("game-start")
    game.key(KEYS[start_lane(game)], then_wait=0.6)
    presses = play_waiting_tiles(game, recording, 10, lambda lane: xdotool("key", KEYS[lane]))
    game.photograph("game-board-keys")
    expect_heard(recording, presses)

    # A key beside the waiting tile is a wrong tap, and the run is offered a continue.
    wrong = next(lane for lane in range(4) if lane != waiting_lane(game))
    game.key(KEYS[wrong], then_wait=0)
    game.wait_for("decline-continue", seconds=10)
    game.photograph("game-continue")
    game.tap("decline-continue")
    game.wait_for("result-menu", seconds=30)
    game.photograph("game-result")
    game.terminate()


def check_clicked_tiles_are_heard_and_a_missed_one_ends_the_run(machine):
    game, recording = returning_player(machine)
    open_first_song(game)

    # The first tile lies in the first lane, right above the start tile; the board moves on as soon as the run starts.
    game.click(LANES[start_lane(game)], WAITING_ROW, then_wait=0)
    presses = [recording.frames()]
    game.click(LANES[0], WAITING_ROW - 480, then_wait=0)
    game.photograph("game-board-moving")
    expect_heard(recording, presses)

    # The next tiles pass unplayed: the run stops, and the continue offer counts down to the result.
    game.wait_for("decline-continue", seconds=10)
    game.photograph("game-continue-after-miss")
    game.wait_for("result-menu", seconds=15)
    game.photograph("game-result-after-miss")
    game.terminate()
