#!/usr/bin/env python3
"""Fails unless the PNG exists and shows more than a flat colour (a few colours at least)."""
import struct
import sys
import zlib

MIN_COLOURS = 4


def pixels(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG")
    pos, idat, header = 8, b"", None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    width, height, depth, colour_type, _, _, interlace = header
    if depth != 8 or colour_type not in (2, 6) or interlace:
        raise ValueError(f"unexpected PNG format (depth {depth}, colour type {colour_type})")
    bpp = 4 if colour_type == 6 else 3
    raw, stride = zlib.decompress(idat), width * bpp
    previous = bytearray(stride)
    for y in range(height):
        kind, row = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            a = row[i - bpp] if i >= bpp else 0
            b = previous[i]
            c = previous[i - bpp] if i >= bpp else 0
            if kind == 1:
                row[i] = (row[i] + a) & 255
            elif kind == 2:
                row[i] = (row[i] + b) & 255
            elif kind == 3:
                row[i] = (row[i] + (a + b) // 2) & 255
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                row[i] = (row[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        yield from (bytes(row[i:i + 3]) for i in range(0, stride, bpp))
        previous = row


def main(path):
    try:
        colours = set(pixels(path))
    except (OSError, ValueError) as e:
        print(f"screenshot check: {path}: {e}", file=sys.stderr)
        return 1
    if len(colours) < MIN_COLOURS:
        print(f"screenshot check: {path} is blank ({len(colours)} colour(s))", file=sys.stderr)
        return 1
    print(f"screenshot check: {path} has {len(colours)} colours")
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1]))
