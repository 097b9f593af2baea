"""Writes the ad-up script for side-by-side.sh into the folder given (busy.py writes the busy one)."""
import sys

out = sys.argv[1]
with open(f"{out}/ad.script", "w") as f:
    f.write("wait 2\nclick RewardButton\nwait 600\n")
