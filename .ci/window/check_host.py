"""The window itself, and the ways in which a start can go wrong."""
import time

from driver import wait_until, xdotool


def expect_refusal(game, words):
    assert game.process.wait(20) != 0
    lines = game.output().splitlines()
    assert len(lines) == 1 and words in lines[0], lines


def expect_picture(game):
    wait_until(lambda: sum(game.colour_at(540, 1910)) > 40, "a picture")


def check_window_resizes_and_closes(machine):
    game = machine.start()
    for name, size in {"wide": (1000, 600), "small": (300, 500), "tall": (420, 1000)}.items():
        xdotool("windowmove", game.window, 0, 0, "windowsize", "--sync", game.window, *size)
        time.sleep(0.5)
        expect_picture(game)
        game.photograph(name)
    game.close_window()


def check_drawing_through_gl(machine):
    machine.configure("graphics", "renderer", "gl")
    game = machine.start()
    expect_picture(game)
    time.sleep(2)
    game.photograph("gl")
    game.terminate()
    assert "Drawing with OpenGL" in game.output()


def check_bad_starts_are_explained_in_one_line(machine):
    expect_refusal(machine.launch(DISPLAY=None), "no display")
    expect_refusal(machine.launch(XDG_DATA_HOME="/proc/nowhere"), "cannot be written")

    first = machine.start()
    expect_refusal(machine.launch(), "already running")
    first.terminate()

    (machine.app / "appsettings.json").write_text('{"audio": ')
    expect_refusal(machine.launch(), "not valid JSON")
