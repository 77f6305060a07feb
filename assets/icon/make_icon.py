#!/usr/bin/env python3
"""Draws the game's icon (a play button and a coin on the title's pink) into the PNG, ICO and ICNS beside this
script. Shapes are signed distances, so every size is drawn sharp at its own resolution, not scaled down."""
import math
import os
import struct
import zlib

HERE = os.path.dirname(os.path.abspath(__file__))

NAVY = (31, 42, 68)
PINK_TOP, PINK_BOTTOM = (255, 94, 148), (226, 48, 110)
GREEN = (45, 190, 108)
WHITE = (255, 255, 255)
GOLD, GOLD_RIM = (255, 200, 61), (229, 154, 18)


def rounded_box(x, y, cx, cy, half, radius):
    qx, qy = abs(x - cx) - half + radius, abs(y - cy) - half + radius
    return math.hypot(max(qx, 0), max(qy, 0)) + min(max(qx, qy), 0) - radius


def circle(x, y, cx, cy, r):
    return math.hypot(x - cx, y - cy) - r


def triangle(x, y, points):
    # Distance to a convex triangle: the largest of the edges' signed distances is exact enough inside and near it.
    d = -1e9
    for i in range(3):
        (ax, ay), (bx, by) = points[i], points[(i + 1) % 3]
        ex, ey = bx - ax, by - ay
        length = math.hypot(ex, ey)
        d = max(d, ((y - ay) * ex - (x - ax) * ey) / length)
    return d


def mix(a, b, t):
    return tuple(a[i] + (b[i] - a[i]) * t for i in range(len(a)))


def over(colour, alpha, pixel):
    r, g, b, a = pixel
    out = a + alpha * (1 - a)
    if out == 0:
        return (0, 0, 0, 0)
    return tuple((colour[i] * alpha + (r, g, b)[i] * a * (1 - alpha)) / out for i in range(3)) + (out,)


PLAY = [(0.42, 0.39), (0.42, 0.67), (0.65, 0.53)]


def shade(x, y, px):
    def cover(d):
        return min(max(0.5 - d / px, 0.0), 1.0)

    pixel = (0, 0, 0, 0)
    box = rounded_box(x, y, 0.5, 0.5, 0.46, 0.2)
    pixel = over(NAVY, cover(box), pixel)
    pixel = over(mix(PINK_TOP, PINK_BOTTOM, y), cover(box + 0.035), pixel)
    pixel = over(WHITE, cover(circle(x, y, 0.5, 0.54, 0.3)), pixel)
    pixel = over(GREEN, cover(circle(x, y, 0.5, 0.54, 0.26)), pixel)
    pixel = over(WHITE, cover(triangle(x, y, PLAY)), pixel)
    pixel = over(NAVY, cover(circle(x, y, 0.77, 0.23, 0.155)), pixel)
    pixel = over(GOLD_RIM, cover(circle(x, y, 0.77, 0.23, 0.13)), pixel)
    pixel = over(GOLD, cover(circle(x, y, 0.77, 0.23, 0.09)), pixel)
    return pixel


def render(size):
    px = 1.0 / size
    rows = []
    for j in range(size):
        row = bytearray()
        for i in range(size):
            r, g, b, a = shade((i + 0.5) * px, (j + 0.5) * px, px)
            row += bytes((round(r), round(g), round(b), round(a * 255)))
        rows.append(bytes(row))
    return rows


def png(size):
    rows = render(size)
    raw = b"".join(b"\0" + row for row in rows)

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data))

    return (b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0))
            + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b""))


def ico(images):
    # Windows takes PNG entries in an icon since Vista; a width or height of 256 is written as 0.
    header = struct.pack("<HHH", 0, 1, len(images))
    offset = 6 + 16 * len(images)
    entries, blobs = b"", b""
    for size, data in images:
        entries += struct.pack("<BBBBHHII", size % 256, size % 256, 0, 0, 1, 32, len(data), offset)
        blobs += data
        offset += len(data)
    return header + entries + blobs


def icns(images):
    kinds = {128: b"ic07", 256: b"ic08", 512: b"ic09"}
    body = b"".join(kinds[size] + struct.pack(">I", 8 + len(data)) + data for size, data in images if size in kinds)
    return b"icns" + struct.pack(">I", 8 + len(body)) + body


def main():
    images = [(size, png(size)) for size in (16, 24, 32, 48, 64, 128, 256, 512)]
    by_size = dict(images)
    with open(os.path.join(HERE, "icon.png"), "wb") as f:
        f.write(by_size[256])
    with open(os.path.join(HERE, "icon.ico"), "wb") as f:
        f.write(ico([(s, d) for s, d in images if s <= 256]))
    with open(os.path.join(HERE, "icon.icns"), "wb") as f:
        f.write(icns(images))


if __name__ == "__main__":
    main()
