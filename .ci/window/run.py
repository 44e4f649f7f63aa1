"""Plays the published game in a real window. Usage, on an X display: run.py PUBLISHED_FOLDER [SCENARIO...]"""
import importlib
import sys
import tempfile
import traceback
from pathlib import Path

from driver import Machine

modules = [importlib.import_module(file.stem) for file in sorted(Path(__file__).parent.glob("check_*.py"))]
scenarios = [value for module in modules for name, value in vars(module).items() if name.startswith("check_")]
chosen = [scenario for scenario in scenarios if len(sys.argv) < 3 or scenario.__name__ in sys.argv[2:]]

failed = 0
for scenario in chosen:
    with tempfile.TemporaryDirectory() as folder:
        machine = Machine(Path(sys.argv[1]).resolve(), Path(folder))
        try:
            scenario(machine)
            print(f"ok    {scenario.__name__}", flush=True)
        except Exception:
            failed += 1
            print(f"FAIL  {scenario.__name__}\n{traceback.format_exc()}{machine.last_output()}", flush=True)
        finally:
            machine.switch_off()

print(f"window: {len(chosen) - failed} passed, {failed} failed")
sys.exit(1 if failed or not chosen else 0)
