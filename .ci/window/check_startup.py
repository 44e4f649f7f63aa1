"""A first start without any server, and the files that it leaves."""
import json
import subprocess

from driver import wait_until


def decrypt(machine, name):
    """Reads a data file as its format is documented: AES-128-CBC in Base64, keyed by the password's first 16 bytes."""
    password = json.loads((machine.app / "appsettings.json").read_text())["secrets"]["dataFiles"]
    key = password.encode()[:16].ljust(16, b"\0").hex()
    command = ["openssl", "enc", "-d", "-aes-128-cbc", "-a", "-A", "-K", key, "-iv", key]
    return json.loads(subprocess.run(command, input=(machine.data / name).read_bytes(), capture_output=True, check=True).stdout)


def check_first_start_offline_counts_itself_and_saves_a_readable_profile(machine):
    game = machine.start()
    preferences = machine.data / "preferences.json"
    wait_until(lambda: preferences.exists() and "ONBOARDING" in preferences.read_text(), "the onboarding", seconds=15)
    game.photograph("first-start")
    game.terminate()

    assert decrypt(machine, "42364237648965435")["numStart"] == 1
    profile = decrypt(machine, "userdata")
    assert (profile["diamond"], profile["life"], profile["level"]) == (20, 20, 1), profile
