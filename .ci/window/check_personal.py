"""A player's own MP3 file: found in the Music folder, analysed, played on the keys, missed, finished, and back to the library."""
import shutil
from pathlib import Path

from check_home import arrive_home
from driver import wait_until

SONG = Path(__file__).resolve().parents[2] / "tests" / "Chimerush.Tests" / "Personal" / "Music" / "clicks-vbr.mp3"


def check_an_mp3_of_the_music_folder_becomes_a_song_that_plays(machine):
    folder = machine.folder / "Music" / "Albums"
    folder.mkdir(parents=True)
    shutil.copy(SONG, folder / "clicks.mp3")
    (folder / "loop").symlink_to(machine.folder / "Music")

    game = machine.start()
    game.tap("skip", seconds=60)
    arrive_home(game)
    game.tap("tab-my-music", then_wait=1)
    game.tap("find-songs")
    game.tap("local-clicks.mp3", seconds=30)
    game.wait_for("lumo-clicks/play-song", seconds=60)
    game.photograph("personal-library")

    # The start tile stands in the second lane; then no tile is played, and the first one that passes is a miss.
    game.tap("lumo-clicks/play-song", then_wait=1.5)
    game.key("f", then_wait=1)
    game.photograph("personal-board")
    game.wait_for("decline-continue", seconds=30)
    game.tap("decline-continue")
    game.wait_for("lumo-menu", seconds=30)
    game.photograph("personal-result")
    game.tap("lumo-menu")
    wait_until(lambda: game.control("lumo-clicks/play-song"), "the library again", 30)
    game.close_window()
