"""Reads the runs of side-by-side.sh and prints the table, each figure as the range over the rounds."""
import re
import statistics
import sys

work, rounds, short, long, starts = sys.argv[1], int(sys.argv[2]), int(sys.argv[3]), int(sys.argv[4]), int(sys.argv[5])


def stat(name, pattern):
    text = open(f"{work}/{name}").read()
    m = re.search(pattern, text)
    if not m:
        sys.exit(f"{name}: no '{pattern}' in:\n{text}")
    return float(m.group(1))


CPU = r"process CPU per frame \(all threads\): ([\d.]+) ms"
PEAK = r"peak memory: ([\d.]+) MiB"
FIRST = r"first frame drawn: ([\d.]+) ms"
DRAWN = r"frames drawn: (\d+)"


def per_frame(kind, r):
    # CPU of the frames the long run has beyond the short one: start-up and the scene's opening cancel out.
    total = lambda n: stat(f"{kind}-{n}-{r}", CPU) * (n - 1)
    return (total(long) - total(short)) / (long - short)


def rows(kind):
    return [per_frame(kind, r) for r in range(1, rounds + 1)]


def span(values, unit, digits=1):
    lo, hi = min(values), max(values)
    return f"{lo:.{digits}f}{unit}" if f"{lo:.{digits}f}" == f"{hi:.{digits}f}" else f"{lo:.{digits}f}-{hi:.{digits}f}{unit}"


def signed_span(values, unit):
    # " to ", not "-": the values themselves can be negative.
    lo, hi = f"{min(values):+.1f}", f"{max(values):+.1f}"
    return f"{lo}{unit}" if lo == hi else f"{lo} to {hi}{unit}"


def drawn(kind, n, r):
    return stat(f"{kind}-{n}-{r}", DRAWN)


def per_drawn_frame(kind, r):
    # All the CPU of the frames between the short and the long run over the frames of them drawn:
    # the frames not drawn (a tick and a look at what changed) are charged to the drawn ones.
    total = lambda n: stat(f"{kind}-{n}-{r}", CPU) * (n - 1)
    return (total(long) - total(short)) / (drawn(kind, long, r) - drawn(kind, short, r))


bare_cpu = rows("bare")
barebg_cpu = rows("barebg")
lines = [("figure", "the game", "bare window", "ratio (per round)", "goal")]


def cpu_row(label, game, bare, goal=""):
    ratios = [g / b for g, b in zip(game, bare)]
    lines.append((label, span(game, " ms", 2), span(bare, " ms", 2), span(ratios, "x", 2), goal))


R = range(1, rounds + 1)
cpu_row("CPU per frame, idle play scene (bare: text)", rows("idle"), bare_cpu, "<= 0.5x")
cpu_row("CPU per drawn frame, busy play (bare: background)", [per_drawn_frame("busy", r) for r in R], barebg_cpu, "<= 1.5x")
cpu_row("CPU per frame, busy play (bare: background)", rows("busy"), barebg_cpu)
cpu_row("CPU per frame, a house ad up, every frame drawn (bare: background)", rows("ad"), barebg_cpu)

measured = long - short
busy_drawn = [drawn("busy", long, r) - drawn("busy", short, r) for r in R]
lines.append((f"frames drawn of the busy run's {measured} measured", span(busy_drawn, "", 0), str(measured),
              span([d / measured for d in busy_drawn], "", 2), ""))

game_peak = [max(stat(f"{k}-{long}-{r}", PEAK) for k in ("idle", "busy", "ad")) for r in R]
for kind, label, goal in [("bare", "peak memory (bare: text)", "<= +12 MiB"), ("barebg", "peak memory (bare: background)", "")]:
    bare_peak = [stat(f"{kind}-{long}-{r}", PEAK) for r in R]
    lines.append((label, span(game_peak, " MiB"), span(bare_peak, " MiB"),
                  signed_span([g - b for g, b in zip(game_peak, bare_peak)], " MiB"), goal))

# Per round, the median of its short starts: one start moves by tens of milliseconds with the display.
game_first = [statistics.median(stat(f"start-{r}-{k}", FIRST) for k in range(1, starts + 1)) for r in range(1, rounds + 1)]
bare_first = [statistics.median(stat(f"bare-start-{r}-{k}", FIRST) for k in range(1, starts + 1)) for r in range(1, rounds + 1)]
lines.append(("process start to first drawn frame", span(game_first, " ms", 0), span(bare_first, " ms", 0),
              span([g / b for g, b in zip(game_first, bare_first)], "x", 2), "<= 1.3x"))

widths = [max(len(row[i]) for row in lines) for i in range(5)]
for i, row in enumerate(lines):
    print("| " + " | ".join(cell.ljust(w) for cell, w in zip(row, widths)) + " |")
    if i == 0:
        print("|" + "|".join("-" * (w + 2) for w in widths) + "|")
