"""A first start played with the keys from the welcome screen: Escape pauses the run with its pause menu, and Escape resumes it."""
import time

from check_game import KEYS, LANES, is_waiting, start_lane
from driver import wait_until, xdotool

# The part of the board in which tiles are looked for: below the score and the banners, above the keys' letters.
BOARD_TOP = 420
BOARD_BOTTOM = 1720
STEP = 20


class Picture:
    """One grab of the whole window, read by design units."""

    def __init__(self, game):
        self.game = game
        self.width, self.height = game.size()
        self.pixels = game.grab()

    def colour_at(self, x, y):
        px, py = self.game.to_pixels(x, y)
        at = (py * self.width + px) * 3
        return tuple(self.pixels[at:at + 3])


def due_lane(game):
    """The lane of the lowest dark tile on a board that stands still."""
    picture = Picture(game)
    lowest = {}
    for lane, x in enumerate(LANES):
        lowest[lane] = next((y for y in range(BOARD_BOTTOM, BOARD_TOP, -STEP) if is_waiting(picture.colour_at(x, y))), -1)
    lane = max(lowest, key=lowest.get)
    assert lowest[lane] > 0, "no tile waits on the board"
    return lane


def stands_still(game, seconds=1):
    """Whether the tiles keep their places; the backdrop's bubbles may drift over a few of the points looked at."""
    points = [(x, y) for x in LANES for y in range(BOARD_TOP, BOARD_BOTTOM, 2 * STEP)]
    before = Picture(game)
    time.sleep(seconds)
    after = Picture(game)
    changed = sum(sum(abs(a - b) for a, b in zip(before.colour_at(*point), after.colour_at(*point))) > 40 for point in points)
    return changed <= len(points) // 20


def check_escape_pauses_a_first_run_and_escape_resumes_it(machine):
    game = machine.start()
    game.wait_for_words("Press Play below to start your first song", seconds=40)
    time.sleep(1)
    game.photograph("pause-welcome")
    game.tap("play-first-song", then_wait=0)
    game.wait_for("listen", seconds=30)
    time.sleep(1)
    xdotool("windowfocus", "--sync", game.window)

    # Started with its lane's key, the run is paused at once by Escape, and the board stands under the menu.
    game.key(KEYS[start_lane(game)], then_wait=0.2)
    game.key("Escape", then_wait=0)
    game.wait_for("resume", seconds=5)
    game.wait_for_words("Paused", seconds=5)
    assert stands_still(game), "the board moves under the pause menu"
    game.photograph("pause-menu")

    # Escape on the menu resumes: the board waits for the tile that is due, and its key lets the run go on.
    game.key("Escape", then_wait=1)
    assert game.control("resume") is None, "the pause menu is still shown"
    game.wait_for_words("Tap the marked tile", seconds=5)
    assert stands_still(game, 0.5), "the board moves before a tile is played"
    game.photograph("pause-resumed")
    game.key(KEYS[due_lane(game)], then_wait=0.3)
    wait_until(lambda: "Tap the marked tile" not in game.shown()["texts"], "the run to go on", seconds=5)
    assert not stands_still(game, 0.3), "the board stands after the tile was played"
    assert game.control("decline-continue") is None and game.control("result-menu") is None, "the run has ended"
    game.photograph("pause-played-on")
    game.terminate()
