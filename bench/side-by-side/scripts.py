"""Writes the busy-play and ad-up scripts for side-by-side.sh into the folder given."""
import math
import sys

out = sys.argv[1]
# Stage 2, first level: tiles centred at (205, 1105), (360, 1010), (515, 1105), (360, 850).
busy = ["wait 1"]
# Enough cycles for the long run's 20 s, no more: the script's lines are in the game's memory.
for _ in range(10):
    busy.append("press 205 1105")
    for k in range(1, 91):
        t = k / 90 * 2 * math.pi
        busy += ["wait 0.0167", f"move {205 + 155 * (1 - math.cos(t)) / 2:.0f} {1105 - 95 * math.sin(t / 2):.0f}"]
    busy += ["release 205 1105", "wait 0.05", "click ShuffleButton", "wait 0.8"]
with open(f"{out}/busy.script", "w") as f:
    f.write("\n".join(busy) + "\n")
with open(f"{out}/ad.script", "w") as f:
    f.write("wait 2\nclick RewardButton\nwait 600\n")
