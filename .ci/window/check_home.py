"""A new player's first visit, from the welcome to the home screen's corners, and what of it is there on the next start."""
import time

from driver import wait_until

BOUGHT = "londonderry-air"
PRICE = 60
TOO_DEAR_SONG = "the-entertainer"
TOO_DEAR = 150


def start_run(game):
    """Clicks the start tile until the run is under way, which takes the song's card away."""
    def started():
        tile = next(control for control in game.shown()["controls"] if control["name"].endswith("/start-tile"))
        game.click(tile["x"] + tile["width"] / 2, tile["y"] + tile["height"] / 2, then_wait=1)
        return not game.control("listen")

    game.wait_for("listen", seconds=30)
    wait_until(started, "the run to start", 30)


def diamonds(game):
    return int(game.wait_for("diamonds")["words"].replace(",", ""))


def arrive_home(game):
    """Waits for the menu, dealing with whatever greets a player there as a player would: a prize is taken, anything else closed."""
    calm = 0
    deadline = time.monotonic() + 60
    while calm < 3:
        assert time.monotonic() < deadline, "the home screen never came to rest"
        time.sleep(1)
        popup = next((name for name in ("take-prize", "close") if game.control(name)), None)
        if popup:
            game.tap(popup, then_wait=2)
        calm = 0 if popup or not game.control("tab-home") else calm + 1


def welcome_and_first_song(game):
    game.wait_for("skip", seconds=60)
    game.wait_for_words("Hello!")
    game.photograph("home-welcome")
    game.wait_for_words("Hold the long ones")
    game.photograph("home-lesson")
    game.tap("play-first-song", seconds=20)

    # The first song is started and then left to run out: a tile that passes ends the game.
    start_run(game)
    if wait_until(lambda: game.control("decline-continue") or game.control("result-menu"), "the end of the run", 60)["name"].endswith("continue"):
        game.tap("decline-continue")
    game.wait_for("result-menu", seconds=30)
    game.photograph("home-first-result")
    game.tap("result-menu")


def open_premium_songs(game, photographs=False):
    game.tap("tab-songs")
    if photographs:
        game.photograph("home-songs")
    game.tap("list-browse")
    if photographs:
        game.photograph("home-browse")
    game.tap("more-premium")


def buy_and_favour(game):
    """Tries a song too dear, earns what another one costs by watching videos if need be, buys that and marks it."""
    assert diamonds(game) < TOO_DEAR
    open_premium_songs(game)
    game.tap(f"song-{TOO_DEAR_SONG}/buy-song")
    game.wait_for_toast("Not enough diamonds")
    game.tap("back")
    if diamonds(game) < PRICE:
        game.tap("tab-home")
        while diamonds(game) < PRICE:
            game.tap("free-diamonds")
            wait_until(lambda: not game.control("free-diamonds"), "the video", 10)
            game.wait_for("free-diamonds", seconds=20)

    open_premium_songs(game, photographs=True)
    game.tap(f"song-{BOUGHT}/buy-song")
    game.wait_for_toast("Unlock Flute")
    game.tap(f"song-{BOUGHT}/favourite")
    game.wait_for(f"song-{BOUGHT}/play-song")
    game.photograph("home-bought")
    game.tap("back")
    return diamonds(game)


def send_feedback(game):
    """With no address set, the form keeps the message on this computer and says so."""
    game.tap("settings")
    game.photograph("home-settings")
    game.tap("feedback")
    game.wait_for("message")
    game.type("More waltzes, please")
    game.photograph("home-feedback")
    game.tap("submit")
    game.wait_for_toast("Saved on this computer")


def choose_german(game):
    game.tap("language")
    game.photograph("home-languages")
    game.tap("language-german")
    game.wait_for_words("Einstellungen", seconds=5)
    game.tap("close")
    game.wait_for_words("Favoriten", seconds=5)
    game.photograph("home-settings-german")


def check_a_new_player_finds_it_all_again(machine):
    machine.configure("ads", "interstitials", False)
    game = machine.start()
    welcome_and_first_song(game)
    arrive_home(game)
    game.tap("tab-home")
    game.wait_for_words("Ode to Joy")
    game.photograph("home-after-first-song")
    left = buy_and_favour(game)
    send_feedback(game)
    choose_german(game)
    game.close_window()

    game = machine.start()
    arrive_home(game)
    game.wait_for_words("Ode to Joy")
    game.wait_for_words("Lieder")
    assert diamonds(game) == left, f"{diamonds(game)} diamonds, where {left} were left"
    game.tap("tab-songs")
    game.tap("list-favourites")
    game.wait_for(f"song-{BOUGHT}/play-song")
    game.photograph("home-next-start")
    game.close_window()
