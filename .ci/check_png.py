"""Fails unless the PNG exists and shows a picture: enough distinct colours, not one flat fill."""
import struct
import sys
import zlib

path = sys.argv[1]
try:
    data = open(path, "rb").read()
except OSError as e:
    sys.exit(f"smoke: no screenshot ({e})")
if data[:8] != b"\x89PNG\r\n\x1a\n":
    sys.exit("smoke: the screenshot is not a PNG")
pos, idat, width, height, channels = 8, b"", 0, 0, 0
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    body = data[pos + 8:pos + 8 + length]
    if kind == b"IHDR":
        width, height, depth, colour = struct.unpack(">IIBB", body[:10])
        channels = {2: 3, 6: 4, 0: 1, 4: 2}.get(colour, 0)
        if depth != 8 or channels == 0:
            sys.exit(f"smoke: unexpected PNG format depth={depth} colour={colour}")
    elif kind == b"IDAT":
        idat += body
    pos += 12 + length
raw = zlib.decompress(idat)
stride = width * channels + 1
colours = set()
for y in range(0, height, 7):
    row = raw[y * stride + 1:(y + 1) * stride]
    for x in range(0, width * channels, channels * 11):
        # Filtered bytes are not pixels, but a blank frame still filters to very few distinct values.
        colours.add(bytes(row[x:x + 3]))
print(f"smoke: {path} {width}x{height}, {len(colours)} distinct samples")
if width < 200 or height < 200 or len(colours) < 50:
    sys.exit("smoke: the screenshot is blank")
