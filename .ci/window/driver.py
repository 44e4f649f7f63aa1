"""Starts the game and works it with xdotool. Points are design units of the 1080 x 1920 stage."""
import ctypes
import json
import os
import shutil
import subprocess
import time
from pathlib import Path

SCREENSHOTS = Path(__file__).parents[2] / "artifacts" / "window"


def wait_until(condition, what, seconds=30):
    deadline = time.monotonic() + seconds
    while not (result := condition()):
        assert time.monotonic() < deadline, f"timed out waiting for {what}"
        time.sleep(0.05)
    return result


def xdotool(*arguments):
    return subprocess.run(["xdotool", *map(str, arguments)], capture_output=True, text=True).stdout.strip()


class Machine:
    """A player's computer: its own copy of the published folder, and an empty home."""

    def __init__(self, published, folder):
        self.folder = folder
        self.app = folder / "app"
        self.data = folder / "data" / "Chimerush"
        self.games = []
        shutil.copytree(published, self.app)
        self.control_map = folder / "controls.json"
        self.configure("log", "controlMap", str(self.control_map))
        self.environment = {**os.environ, "HOME": str(folder), "XDG_DATA_HOME": str(self.data.parent), "LANG": "en_US.UTF-8"}

    def configure(self, section, name, value):
        file = self.app / "appsettings.json"
        settings = json.loads(file.read_text())
        settings[section][name] = value
        file.write_text(json.dumps(settings))

    def launch(self, **environment):
        self.games.append(Game(self, environment))
        return self.games[-1]

    def start(self, **environment):
        return self.launch(**environment).find_window()

    def last_output(self):
        return "".join(game.output()[-2000:] for game in self.games[-1:])

    def switch_off(self):
        for game in self.games:
            game.process.kill()
            game.process.wait()


class Game:
    def __init__(self, machine, environment):
        self.machine = machine
        self.log = machine.folder / f"output-{len(machine.games)}.txt"
        variables = {name: value for name, value in {**machine.environment, **environment}.items() if value is not None}
        with self.log.open("w") as log:
            self.process = subprocess.Popen([machine.app / "Chimerush"], cwd="/", env=variables, stdout=log, stderr=log)

    def output(self):
        return self.log.read_text()

    def find_window(self):
        self.window = wait_until(lambda: xdotool("search", "--onlyvisible", "--name", "^Chimerush$"), "the window")
        xdotool("windowfocus", "--sync", self.window)
        return self

    def size(self):
        geometry = dict(line.split("=") for line in xdotool("getwindowgeometry", "--shell", self.window).split())
        return int(geometry["WIDTH"]), int(geometry["HEIGHT"])

    def to_pixels(self, x, y):
        width, height = self.size()
        scale = min(width / 1080, height / 1920)
        return round(width / 2 + (x - 540) * scale), round(height / 2 + (y - 960) * scale)

    def point_at(self, x, y):
        xdotool("mousemove", "--window", self.window, *self.to_pixels(x, y))

    def click(self, x, y, then_wait=0.7):
        self.point_at(x, y)
        xdotool("click", 1)
        time.sleep(then_wait)

    def shown(self):
        """What the window shows: its named controls, its words and its toast, as the game last wrote them down."""
        try:
            return json.loads(self.machine.control_map.read_text())
        except (FileNotFoundError, json.JSONDecodeError):
            return {"controls": [], "texts": [], "toast": None}

    def control(self, name):
        """The frontmost control that a click can reach, by its name or by the end of its path ("song-ode/play-song")."""
        found = [control for control in self.shown()["controls"]
                 if control["reachable"] and (control["name"] == name or control["name"].endswith("/" + name))]
        return found[-1] if found else None

    def wait_for(self, name, seconds=30):
        """Waits until the control is there and has stopped moving."""
        last = {}

        def settled():
            control = self.control(name)
            box = control and (control["x"], control["y"], control["width"], control["height"])
            settled_box, last["box"] = last.get("box"), box
            time.sleep(0.1)
            return control if box and box == settled_box else None

        try:
            return wait_until(settled, f'"{name}"', seconds)
        except AssertionError as failure:
            reachable = [control["name"] for control in self.shown()["controls"] if control["reachable"]]
            raise AssertionError(f"{failure}; what can be clicked: {', '.join(reachable)}") from None

    def tap(self, name, then_wait=0.7, seconds=30):
        control = self.wait_for(name, seconds)
        self.click(control["x"] + control["width"] / 2, control["y"] + control["height"] / 2, then_wait)

    def wait_for_words(self, words, seconds=30):
        wait_until(lambda: words in self.shown()["texts"], f'the words "{words}"', seconds)

    def wait_for_toast(self, words, seconds=10):
        wait_until(lambda: words in (self.shown()["toast"] or ""), f'the toast "{words}"', seconds)

    def type(self, text, then_wait=0.3):
        xdotool("type", "--delay", 30, text)
        time.sleep(then_wait)

    def key(self, name, then_wait=0.7):
        xdotool("key", name)
        time.sleep(then_wait)

    def colour_at(self, x, y):
        return self.pixel(*self.to_pixels(x, y))

    def pixel(self, x, y):
        """The colour of a pixel of the window, counted from its top left corner."""
        crop = f"1x1+{x}+{y}"
        return tuple(subprocess.check_output(["import", "-window", self.window, "-crop", crop, "-depth", "8", "rgb:-"]))

    def grab(self):
        """The whole window as 8-bit RGB bytes, row by row from its top left corner."""
        return subprocess.check_output(["import", "-window", self.window, "-depth", "8", "rgb:-"])

    def photograph(self, name):
        SCREENSHOTS.mkdir(parents=True, exist_ok=True)
        subprocess.check_call(["import", "-window", self.window, SCREENSHOTS / f"{name}.png"])

    def close_window(self):
        """Sends what a window manager sends for the close button."""
        x11 = ctypes.CDLL("libX11.so.6")
        x11.XOpenDisplay.restype = ctypes.c_void_p
        display = ctypes.c_void_p(x11.XOpenDisplay(None))
        protocols, delete = (x11.XInternAtom(display, name, 0) for name in (b"WM_PROTOCOLS", b"WM_DELETE_WINDOW"))
        client_message, long_format = 33, 32
        event = (ctypes.c_long * 24)(client_message, 0, 0, 0, int(self.window), protocols, long_format, delete)
        x11.XSendEvent(display, ctypes.c_ulong(int(self.window)), 0, ctypes.c_long(0), event)
        x11.XCloseDisplay(display)
        self.expect_clean_exit()

    def icon_size(self):
        """The width and height of the icon that the window offers the desktop, or None."""
        x11 = ctypes.CDLL("libX11.so.6")
        x11.XOpenDisplay.restype = ctypes.c_void_p
        display = ctypes.c_void_p(x11.XOpenDisplay(None))
        kind, unit, count, left = ctypes.c_ulong(), ctypes.c_int(), ctypes.c_ulong(), ctypes.c_ulong()
        data = ctypes.POINTER(ctypes.c_ulong)()
        icon = x11.XInternAtom(display, b"_NET_WM_ICON", 0)
        x11.XGetWindowProperty(display, ctypes.c_ulong(int(self.window)), ctypes.c_ulong(icon), ctypes.c_long(0), ctypes.c_long(2), 0,
                               ctypes.c_ulong(0), ctypes.byref(kind), ctypes.byref(unit), ctypes.byref(count), ctypes.byref(left),
                               ctypes.byref(data))
        size = (data[0], data[1]) if count.value == 2 else None
        if data:
            x11.XFree(data)
        x11.XCloseDisplay(display)
        return size

    def terminate(self):
        self.process.terminate()
        self.expect_clean_exit()

    def expect_clean_exit(self):
        assert self.process.wait(20) == 0, f"exit code {self.process.returncode}"
        assert "   at " not in self.output(), "an exception was logged"
