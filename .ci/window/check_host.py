"""The window itself, and the ways in which a start can go wrong."""
import re
import time

from driver import wait_until, xdotool

CLICKS = 60
CLICK_SECONDS = 0.005
BETWEEN_CLICKS = 0.045
# An empty place, low on the screen, where a click changes nothing.
AIM = (540, 1800)


def expect_refusal(game, words):
    assert game.process.wait(20) != 0
    lines = game.output().splitlines()
    assert len(lines) == 1 and words in lines[0], lines


def expect_picture(game):
    wait_until(lambda: sum(game.colour_at(540, 1910)) > 40, "a picture")


def is_pink(colour):
    red, green, blue = colour
    return red > 200 and green < 120 and blue > 100


def check_splash_screen(machine):
    game = machine.start()
    # The logo's pink disc, where only the splash screen has it.
    wait_until(lambda: is_pink(game.colour_at(540, 604)), "the splash screen's logo", seconds=10)
    game.photograph("splash")
    assert game.icon_size() == (128, 128), game.icon_size()
    # A portrait window that fits the display.
    width, height = game.size()
    screen_width, screen_height = map(int, xdotool("getdisplaygeometry").split())
    assert height < screen_height and width < screen_width and abs(width * 16 - height * 9) <= 16, (width, height)
    game.terminate()


def resize(game, name, size):
    xdotool("windowmove", game.window, 0, 0, "windowsize", "--sync", game.window, *size)
    time.sleep(0.5)
    expect_picture(game)
    assert game.size() == size, game.size()
    # The backdrop fills what the stage leaves: nothing of the window stays unpainted.
    width, height = size
    corners = [game.pixel(x, y) for x in (0, width - 1) for y in (0, height - 1)]
    assert all(sum(corner) > 40 for corner in corners), f"{name}: unpainted corners {corners}"
    game.photograph(name)

    # A click lands where it was aimed, in the stage's units.
    game.click(*AIM, then_wait=0.3)
    scale = min(width / 1080, height / 1920)
    x, y = map(int, re.findall(r"Finger 0 down at (-?\d+),(-?\d+)", game.output())[-1])
    assert max(abs(x - AIM[0]), abs(y - AIM[1])) <= 2 / scale + 1, f"{name}: a click at {AIM} arrived at {(x, y)}"


def check_window_resizes_and_closes(machine):
    machine.configure("log", "presses", True)
    game = machine.start()
    # A border dragged across the screen: a new size on nearly every frame.
    for step in range(40):
        xdotool("windowsize", game.window, 300 + step * 17, 500 + step * 37 % 500)
    for name, size in {"wide": (1000, 600), "small": (300, 500), "tall": (420, 1000)}.items():
        resize(game, name, size)
    game.close_window()


def check_sigterm_while_starting_quits_cleanly(machine):
    for moment in (0.25, 0.5):
        game = machine.launch()
        time.sleep(moment)
        game.terminate()


def check_sixty_short_clicks_all_arrive(machine):
    machine.configure("log", "presses", True)
    game = machine.start()
    expect_picture(game)
    game.point_at(*AIM)
    click = ["mousedown", 1, "sleep", CLICK_SECONDS, "mouseup", 1, "sleep", BETWEEN_CLICKS]
    xdotool(*click * CLICKS)
    time.sleep(1)
    game.terminate()
    downs, ups = (game.output().count(f"Finger 0 {phase} at") for phase in ("down", "up"))
    print(f"      {downs} presses and {ups} releases of {CLICKS} clicks arrived")
    assert (downs, ups) == (CLICKS, CLICKS)


def check_no_sound_card_runs_silently(machine):
    # ALSA with an empty configuration knows of no device, so the check holds on machines that do have a sound card.
    game = machine.start(SDL_AUDIO_DRIVER="alsa", ALSA_CONFIG_PATH="/dev/null")
    expect_picture(game)
    time.sleep(2)
    expect_picture(game)
    game.terminate()
    lines = game.output().splitlines()
    assert any("the game runs silently" in line for line in lines)
    strangers = [line for line in lines if not line.startswith(("Info: ", "Warning: ", "Error: "))]
    assert not strangers, f"the sound libraries spoke for themselves: {strangers[:3]}"


def check_drawing_through_gl(machine):
    machine.configure("graphics", "renderer", "gl")
    machine.configure("log", "presses", True)
    game = machine.start()
    expect_picture(game)
    time.sleep(2)
    game.photograph("gl")
    resize(game, "gl-wide", (1000, 600))
    game.terminate()
    assert "Drawing with OpenGL" in game.output()


def check_bad_starts_are_explained_in_one_line(machine):
    expect_refusal(machine.launch(DISPLAY=None), "no display")
    expect_refusal(machine.launch(DISPLAY=":4242"), "no display")
    expect_refusal(machine.launch(XDG_DATA_HOME="/proc/nowhere"), "cannot be written")

    first = machine.start()
    expect_refusal(machine.launch(), "already running")
    first.terminate()

    machine.configure("audio", "bufferFrames", "many")
    expect_refusal(machine.launch(), "audio.bufferFrames must be a whole number")

    (machine.app / "appsettings.json").write_text('{"audio": ')
    expect_refusal(machine.launch(), "not valid JSON")
