"""The developer's remote console, spoken to over loopback as a developer's program would."""
import socket
import time
import urllib.error
import urllib.request

from check_home import arrive_home, start_run
from driver import wait_until, xdotool


def free_port():
    with socket.socket() as probe:
        probe.bind(("127.0.0.1", 0))
        return probe.getsockname()[1]


def send(port, line, **headers):
    request = urllib.request.Request(f"http://127.0.0.1:{port}/", data=line.encode(), method="POST", headers=headers)
    try:
        with urllib.request.urlopen(request, timeout=10) as answer:
            return answer.status, answer.read().decode()
    except urllib.error.HTTPError as refusal:
        return refusal.code, refusal.read().decode()
    except OSError:
        return None, ""


def reddish(game):
    """How many of a row of points in the top left corner show the overlay's red figures."""
    return sum(1 for x in range(10, 420, 6) if (lambda c: c[0] > 180 and c[1] < 120 and c[2] < 140)(game.colour_at(x, 22)))


def check_show_fps_over_http_shows_the_overlay(machine):
    port = free_port()
    machine.configure("developer", "remoteConsolePort", port)
    game = machine.start()
    wait_until(lambda: send(port, "help", **{"X-Chimerush-Console": "1"})[0] == 200, "the remote console")
    time.sleep(1)
    assert reddish(game) == 0

    assert send(port, "show fps", Origin="http://example.org", **{"X-Chimerush-Console": "1"})[0] == 403
    assert send(port, "show fps")[0] == 403
    status, answer = send(port, "show fps", **{"X-Chimerush-Console": "1"})
    assert (status, answer.strip()) == (200, "FPS is shown"), (status, answer)
    wait_until(lambda: reddish(game) > 0, "the frame-time overlay")
    game.photograph("frame-time-overlay")

    assert send(port, "hide fps", **{"X-Chimerush-Console": "1"})[1].strip() == "FPS is hidden"
    wait_until(lambda: reddish(game) == 0, "the overlay to go")
    game.terminate()


def score(game):
    """The largest figure on show: during a run, its score."""
    return max((int(text) for text in game.shown()["texts"] if text.isdigit()), default=0)


def check_the_hidden_gate_opens_the_developer_panel(machine):
    game = machine.start()
    game.tap("skip", seconds=60)
    arrive_home(game)
    before = diamonds_in(game)
    game.tap("settings")
    game.point_at(540, 1200)
    xdotool("click", "--repeat", 30, "--delay", 20, 5)
    time.sleep(1)
    for button in (1, 1, 4, 4, 2, 3, 2, 3, 1, 4):
        game.tap(f"gate-{button}", then_wait=0.15)
    gate = game.wait_for("developer-gate")
    game.point_at(gate["x"] + gate["width"] / 2, gate["y"] + gate["height"] / 2)
    xdotool("click", "--repeat", 3, "--delay", 150, 1)
    game.tap("developer-command")
    xdotool("type", "gem 1000")
    game.key("Return")
    logged(game, "Execute:gem 1000")
    xdotool("key", "--repeat", 8, "BackSpace")
    xdotool("type", "gem x")
    game.key("Return")
    logged(game, 'ERROR: Could not find matching parameter list for command "gem" with parameters [x].')
    game.photograph("developer-panel")

    # Its console window: control and the left button, dragged, resize it, and "close" closes it, as its help says.
    game.tap("developer-console")
    console = game.wait_for("console-window")
    x, y = console["x"] + console["width"] / 2, console["y"] + console["height"] / 2
    game.point_at(x, y)
    xdotool("keydown", "ctrl")
    xdotool("mousedown", 1)
    for step in range(1, 11):
        game.point_at(x, y + 20 * step)
        time.sleep(0.03)
    xdotool("mouseup", 1)
    xdotool("keyup", "ctrl")
    resized = game.wait_for("console-window")
    assert resized["height"] > console["height"] + 150, (console, resized)
    game.tap("console-input")
    game.type("close")
    game.key("Return")
    wait_until(lambda: game.control("console-window") is None, "the console window to close")

    # With auto play on, nobody touches the song, and it plays itself through to its result.
    game.tap("developer-auto")
    game.tap("developer-close")
    game.key("Escape")
    game.wait_for("tab-home")
    assert diamonds_in(game) == before + 1000
    game.tap("play-song")
    start_run(game)
    game.wait_for("result-menu", seconds=240)
    game.photograph("developer-auto-result")
    assert score(game) > 0 and "New best!" in game.shown()["texts"], game.shown()["texts"]
    game.terminate()


def logged(game, words):
    """Waits for a line of the developer panel's log view."""
    wait_until(lambda: any(words in text for text in game.shown()["texts"]), f'the log line "{words}"')


def diamonds_in(game):
    return int(game.wait_for("diamonds")["words"].replace(",", ""))
