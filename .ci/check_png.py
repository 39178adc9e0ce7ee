#!/usr/bin/env python3
"""Fails when a PNG is missing, unreadable or blank (one colour covers 99 % of it or more)."""
import struct
import sys
import zlib
from collections import Counter


def pixels(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, idat, header = 8, [], None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat.append(body)
        pos += 12 + length
    width, height, depth, colour, _, _, interlace = header
    channels = {0: 1, 2: 3, 4: 2, 6: 4}.get(colour)
    if depth != 8 or channels is None or interlace:
        raise ValueError(f"unsupported PNG layout (depth {depth}, colour type {colour}, interlace {interlace})")
    raw = zlib.decompress(b"".join(idat))
    stride = width * channels
    previous = bytearray(stride)
    rows = []
    for y in range(height):
        start = y * (stride + 1)
        kind, row = raw[start], bytearray(raw[start + 1:start + 1 + stride])
        for i in range(stride):
            left = row[i - channels] if i >= channels else 0
            up = previous[i]
            corner = previous[i - channels] if i >= channels else 0
            if kind == 1:
                row[i] = (row[i] + left) & 255
            elif kind == 2:
                row[i] = (row[i] + up) & 255
            elif kind == 3:
                row[i] = (row[i] + (left + up) // 2) & 255
            elif kind == 4:
                p = left + up - corner
                pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
                row[i] = (row[i] + (left if pa <= pb and pa <= pc else up if pb <= pc else corner)) & 255
        rows.append(bytes(row))
        previous = row
    return width, height, [r[i:i + channels] for r in rows for i in range(0, stride, channels)]


def main():
    path = sys.argv[1]
    try:
        width, height, values = pixels(path)
    except (OSError, ValueError, zlib.error, struct.error, TypeError) as error:
        print(f"window smoke: {path} is not a readable PNG: {error}")
        return 1
    colour, count = Counter(values).most_common(1)[0]
    share = count / len(values)
    if share >= 0.99:
        print(f"window smoke: {path} is blank ({share:.1%} of {width}x{height} is one colour)")
        return 1
    print(f"window smoke: {width}x{height} screenshot, {len(set(values))} colours, the most common covers {share:.1%}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
