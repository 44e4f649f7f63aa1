"""Saves that read but hold what no play reaches: each still starts to the home screen, quits cleanly and is written back readable."""
import json
import random
import shutil
import subprocess
import time

from driver import wait_until

HUGE_TEXT = 1 << 20
HUGE_LIST = 100_000
HALF_SURROGATE = '"\\ud800"'

NUMBERS = ["2147483647", "-2147483648", "-1", "2147483648", "-9.9e18", "1e300", "0.5", "1.7976931348623157e308"]
WRONG_TYPES = ["null", "true", '"12"', "[]", "{}", "[1,2]", HALF_SURROGATE, "[" * 200 + "]" * 200]
DATES = ['"9999-12-31 23:59:59_2147483647_-2147483648"', '"0001-01-01 00:00:00_-1"', '"2999-02-30 25:61:61_x_y"', '"x_y,z"']

# The profile's fields by kind, as the game writes them.
PROFILE = {
    "totalExp": "int", "level": "int", "life": "int", "diamond": "int", "listHighscore": "records",
    "listPackageSuperSongAppId": "keys", "listBoughtSongs": "keys", "listFavoriteSongs": "keys", "isLoggedInFacebook": "bool",
    "timeStartCountdown": "seconds", "achievementPropertiesValueCSV": "text", "achievementUnlockedAndClaimedCSV": "text",
    "wins": "int", "loses": "int", "battleRating": "int", "supersongCompensated": "int", "lastsyncDevice": "text",
    "dataVersion": "int",
}

# Keys that the start and the home screen read.
PREFERENCES = [
    "ONBOARDING", "cache_language", "First_Time_Date", "indexBackGroundGamePlay", "CurrentInstrument", "myThemes", "DailyReward",
    "Daily user login", "DayUserLogin", "daily discount song", "should not show discount", "numberOfReciveFree",
    "Daily prize pending", "IndexCross", "KeyPackageInstall", "KeyCrossCheckReward", "myvote", "noteSimple", "endlessmode",
    "flashbang", "reversecamera", "moveCamWhenTouch", "valueScrollBarTheme", "indexTabCategory", "LastSongIDPlayed",
    "geolocation", "gamemode", "speed", "fixedspeed", "isDefaultTiles", "Unlocked Premium Song Status", "ListPlayed",
    "ListSongStarsShowed", "Daily quests reset", "SettingEffect", "HDGraphicOn", "countAdsInterstitial", "day_show_cross",
    "CrossDataConfig", "totalPlay", "combackable", "PropertyTotalTimePlay", "RubyTotalPrefap", "IAPLTVPrefap",
    "PropertySession", "PropertyDays", "Days", "isRating", "songs_premium", "PropertySongEnd", "PropertyTimeSP", "SessionLogin",
    "AB Test - Game Mode", "AB Test - New Daily Reward", "isActiveGuitar", "Level Up Progress - Days", "Level Up Progress - Songs",
    "Level Up Progress - Paid 4 Songs",
]


def quoted(text):
    return json.dumps(text)


def records(count, pick):
    return json.dumps([{"itemName": "same" if pick.randrange(4) == 0 else f"song{index}",
                        "highestScore": 2147483647 if pick.randrange(2) == 0 else index,
                        "highestStar": -2147483648 if pick.randrange(3) == 0 else 2147483647,
                        "highestCrown": 2147483647} for index in range(count)])


def profile_values(kind, pick):
    values = list(WRONG_TYPES)
    if kind in ("int", "seconds"):
        values += NUMBERS
    if kind == "seconds":
        values += ["253402300800", "-62135596801", "4102444800"]
    if kind == "text":
        values += [quoted("x" * HUGE_TEXT), '""', '"\\u0000\\u202e<b>x</b>"']
    if kind == "keys":
        values += ['[null,1,true,"","dup","dup",' + quoted("s" * HUGE_TEXT) + "]",
                   json.dumps([f"song{pick.randrange(HUGE_LIST)}" for _ in range(HUGE_LIST)])]
    if kind == "records":
        values += [records(3, pick), records(HUGE_LIST, pick),
                   '[null,1,"s",{},{"itemName":null,"highestScore":"x","highestStar":[],"highestCrown":{}}]']
    return values


def preference_values(pick):
    numbers = quoted(json.dumps([pick.randrange(1 << 31) for _ in range(1000)]))
    return [*WRONG_TYPES, *NUMBERS, *DATES, '""', "-3.4e38", "3.4e38", quoted("p" * HUGE_TEXT), numbers]


def document(members):
    """Written by hand, since a JSON writer would not let half a surrogate pair through."""
    return "{" + ",".join(f"{quoted(name)}:{value}" for name, value in members) + "}"


def openssl(machine, *arguments, data):
    """AES-128-CBC in Base64 on one line, keyed as the game keys its data files: the password's first 16 bytes, as key and IV."""
    password = json.loads((machine.app / "appsettings.json").read_text())["secrets"]["dataFiles"]
    key = password.encode()[:16].ljust(16, b"\0").hex()
    command = ["openssl", "enc", *arguments, "-aes-128-cbc", "-a", "-A", "-K", key, "-iv", key]
    return subprocess.run(command, input=data, capture_output=True, check=True).stdout


def write_hostile_save(machine, seed):
    pick = random.Random(seed)
    profile = document((name, pick.choice(profile_values(kind, pick))) for name, kind in PROFILE.items())
    preferences = document((key, pick.choice(preference_values(pick))) for key in PREFERENCES)
    shutil.rmtree(machine.data, ignore_errors=True)
    machine.data.mkdir(parents=True)
    (machine.data / "userdata").write_bytes(openssl(machine, "-e", data=profile.encode("utf-8", "surrogatepass")))
    (machine.data / "preferences.json").write_bytes(preferences.encode("utf-8", "surrogatepass"))


def reach_home(game):
    """The home screen is on show; whatever stands over it, a prize or the diamonds that the profile is owed, is taken or closed."""
    wait_until(lambda: any(control["name"].endswith("/tab-home") for control in game.shown()["controls"]), "the home screen", seconds=90)
    deadline = time.monotonic() + 60
    calm = 0
    while calm < 3:
        assert time.monotonic() < deadline, "the home screen never came to rest"
        time.sleep(1)
        popup = next((name for name in ("compensate-ok", "take-prize", "close") if game.control(name)), None)
        if popup:
            game.tap(popup, then_wait=2)
        calm = 0 if popup or not game.control("tab-home") else calm + 1


def check_hostile_saves_start_to_home_and_stay_readable(machine):
    for seed in range(1, 5):
        write_hostile_save(machine, seed)
        game = machine.start()
        reach_home(game)
        if seed == 1:
            game.photograph("hostile-save-home")
        game.close_window()

        profile = json.loads(openssl(machine, "-d", data=(machine.data / "userdata").read_bytes()))
        assert profile["diamond"] >= 0 and profile["life"] >= 0 and profile["level"] >= 1, (seed, profile["diamond"], profile["life"])
        assert isinstance(profile["listHighscore"], list) and isinstance(profile["listFavoriteSongs"], list), seed
