"""Writes the busy-play script for side-by-side.sh: stage 2 played from a fresh save, level after level.

Usage: busy.py WORK GAME CONTENT FRAMES STEP  (STEP: the --fixed-step the busy runs take)

The words come from the level data the game loads (CONTENT/levels, the stage-2 file, at the level
index the save holds), never from this file, so the script follows whatever levels ship. Where the
tiles are and which letter each shows is read from the game itself: the script so far is played
headless with the same fixed step (so both runs play alike, frame for frame) and a dump at its end,
at the start of each level and after each shuffle. Each level then gets: its answers spelled by
drags from tile to tile (a move every frame), one miss while points allow, a shuffle half way, and
after its last answer the wait for the next level. The script ends with a dump a little before
FRAMES, which side-by-side.sh holds against the headless run's.
"""
import glob
import json
import math
import os
import subprocess
import sys

work, game, content, frames, STEP = sys.argv[1], sys.argv[2], sys.argv[3], int(sys.argv[4]), float(sys.argv[5])
SCENE, STAGE = "gamee 2", 2
START_POINTS, MISS_COST = 10, 2
MISSES = 3                 # misses in the whole run; points stay above the failure panel's
PX_PER_FRAME = 28          # drag speed, in canvas pixels per frame
REVEAL_CELL = 0.1          # the check's delay per revealed cell
LEVEL_END = 1.0            # from the last answer's reveal to the next level
SHUFFLE = 1.05             # a shuffle: four tiles gather 0.1 s apart, a 0.2 s pause, four land 0.1 s apart
END_DUMP = frames - 30     # the last frame's dump, a little before the long run ends

lines = []
elapsed = 0                # frames the script's waits take so far


def wait(n):
    """Waits n frames: (n - 0.5) steps, so the runner resumes at exactly the n-th frame."""
    global elapsed
    if n > 0:
        lines.append(f"wait {(n - 0.5) * STEP:.6f}")
        elapsed += n


def wait_seconds(s):
    wait(math.ceil(s / STEP))


def levels():
    for path in sorted(glob.glob(os.path.join(content, "levels", "*.json"))):
        data = json.load(open(path, encoding="utf-8"))
        if isinstance(data, dict) and data.get("stage") == STAGE:
            return data["levels"]
    sys.exit(f"busy.py: no stage-{STAGE} level file in {content}/levels")


def probe():
    """Plays the script so far headless, dumps at its end, and returns the dump."""
    script, dump = f"{work}/probe.script", f"{work}/probe.json"
    with open(script, "w", encoding="utf-8") as f:
        f.write("\n".join(lines + [f"dump {dump}", "quit"]) + "\n")
    save = f"{work}/probe-save"
    subprocess.run(["rm", "-rf", save, dump], check=True)
    subprocess.run([game, "--headless", "--save-dir", save, "--scene", SCENE, "--fixed-step", sys.argv[5],
                    "--script", script], check=True, stdout=subprocess.DEVNULL)
    return json.load(open(dump, encoding="utf-8"))


def tiles_of(dump):
    """The active tiles: name -> (centre, rectangle, letter shown)."""
    rects, letters = {}, {}
    for o in dump["objects"]:
        parts = o["path"].split("/")
        if o["name"].startswith("Tile") and "onmouve4" in o["components"]:
            r = o["rect"]
            rects[o["path"]] = (r["x"], r["y"], r["width"], r["height"])
        elif len(parts) >= 2 and o.get("text") is not None and "/".join(parts[:-1]) in rects:
            letters["/".join(parts[:-1])] = o["text"]
    return {p: ((x + w / 2, y + h / 2), (x, y, w, h), letters.get(p, "")) for p, (x, y, w, h) in rects.items()}


def path_for(tiles, word):
    """The tiles that spell the word in order, each tile once, or None."""
    free, path = dict(tiles), []
    for ch in word:
        hit = next((p for p, t in free.items() if t[2] == ch), None)
        if hit is None:
            return None
        path.append(hit)
        del free[hit]
    return path


def inside(point, rect, margin=6):
    x, y, w, h = rect
    return x - margin <= point[0] <= x + w + margin and y - margin <= point[1] <= y + h + margin


def clear(a, b, others):
    n = max(1, int(math.dist(a, b) / 4))
    return not any(inside((a[0] + (b[0] - a[0]) * k / n, a[1] + (b[1] - a[1]) * k / n), r) for k in range(n + 1) for r in others)


def route(a, b, others):
    """From a to b without crossing another tile: straight, or by a point off to one side."""
    if clear(a, b, others):
        return [b]
    mid = ((a[0] + b[0]) / 2, (a[1] + b[1]) / 2)
    length = math.dist(a, b) or 1
    nx, ny = -(b[1] - a[1]) / length, (b[0] - a[0]) / length
    for d in (60, 90, 120, 160, 200, 250):
        for s in (1, -1):
            via = (mid[0] + s * d * nx, mid[1] + s * d * ny)
            if 0 <= via[0] <= 720 and 0 <= via[1] <= 1280 and clear(a, via, others) and clear(via, b, others):
                return [via, b]
    sys.exit(f"busy.py: no way from {a} to {b} around the other tiles")


def drag(tiles, path):
    """Press on the first tile, move over the others a step a frame, release on the last."""
    at = tiles[path[0]][0]
    lines.append(f"press {at[0]:.0f} {at[1]:.0f}")
    for k in range(1, len(path)):
        others = [t[1] for p, t in tiles.items() if p not in path[k - 1:k + 1]]
        for target in route(at, tiles[path[k]][0], others):
            steps = max(1, math.ceil(math.dist(at, target) / PX_PER_FRAME))
            for s in range(1, steps + 1):
                wait(1)
                lines.append(f"move {at[0] + (target[0] - at[0]) * s / steps:.0f} {at[1] + (target[1] - at[1]) * s / steps:.0f}")
            at = target
    wait(1)
    lines.append(f"release {at[0]:.0f} {at[1]:.0f}")


def level_state(dump):
    index = dump["store"].get(f"Game{STAGE}", 0)
    level = levels()[index]
    tiles = tiles_of(dump)
    shown = sorted(t[2] for t in tiles.values())
    if shown != sorted(level["letters"]):
        sys.exit(f"busy.py: the tiles show {shown}, level {index} of the level file has {sorted(level['letters'])}")
    return index, level, tiles


def miss_word(level, tiles):
    """A string the tiles spell that is no answer of the level: a miss."""
    letters = level["letters"]
    for n in (2, 3):
        for i in range(len(letters)):
            for j in range(len(letters)):
                word = letters[i] + letters[j] + (letters[(j + 1) % len(letters)] if n == 3 else "")
                if word not in level["answers"] and len({i, j}) == 2 and path_for(tiles, word):
                    return word
    return None


wait_seconds(1)
misses = 0
expected_points = START_POINTS
levels_played = []
while elapsed < END_DUMP:
    index, level, tiles = level_state(probe())
    answers = list(level["answers"])
    half = max(1, len(answers) // 2)
    for k, word in enumerate(answers):
        if k == half:
            # Shuffle half way: the tiles gather and land with other letters, so look again.
            lines.append("click ShuffleButton")
            wait_seconds(SHUFFLE)
            index2, _, tiles = level_state(probe())
            assert index2 == index
        path = path_for(tiles, word)
        if path is None:
            sys.exit(f"busy.py: the tiles of level {index} cannot spell its answer {word!r}")
        drag(tiles, path)
        last = k == len(answers) - 1
        if k == 0 and misses < MISSES:
            wait_seconds(REVEAL_CELL * len(word))
            miss = miss_word(level, tiles)
            if miss:
                drag(tiles, path_for(tiles, miss))
                misses += 1
                expected_points -= MISS_COST
        # The next drag starts while the reveal runs; after the last, the next level comes.
        wait_seconds(REVEAL_CELL * len(word) + LEVEL_END + 0.3 if last else 0.05)
    levels_played.append(index)
    check = probe()
    if check["store"].get(f"Game{STAGE}", 0) != index + 1:
        sys.exit(f"busy.py: level {index} was played through but the save holds level {check['store'].get(f'Game{STAGE}')}")

# The end dump goes in a little before the long run ends, and play goes on after it.
out, total, placed = [], 0, False
for line in lines:
    if not placed and line.startswith("wait "):
        n = round(float(line.split()[1]) / STEP + 0.5)
        if total + n >= END_DUMP:
            wait_first = END_DUMP - total
            if wait_first > 0:
                out.append(f"wait {(wait_first - 0.5) * STEP:.6f}")
            out.append(f"dump {work}/busy-end.json")
            if n - wait_first > 0:
                out.append(f"wait {(n - wait_first - 0.5) * STEP:.6f}")
            placed = True
            continue
        total += n
    out.append(line)
with open(f"{work}/busy.script", "w", encoding="utf-8") as f:
    f.write("\n".join(out + ["wait 600"]) + "\n")
# The same script headless: what the window's runs must show at the dump.
subprocess.run(["rm", "-rf", f"{work}/probe-save", f"{work}/busy-end.json"], check=True)
subprocess.run([game, "--headless", "--save-dir", f"{work}/probe-save", "--scene", SCENE, "--fixed-step", sys.argv[5],
                "--script", f"{work}/busy.script", "--frames", str(frames)], check=True, stdout=subprocess.DEVNULL)
os.replace(f"{work}/busy-end.json", f"{work}/busy-expected.json")
print(f"busy script: levels {levels_played} of stage {STAGE}, {misses} misses, "
      f"{sum(1 for line in out if line.startswith('press'))} drags, end dump at frame {END_DUMP}")
