"""Packs the game's icon PNGs into the containers each platform reads.

Usage: /usr/bin/python3 pack-icons.py PNG_DIR OUT_DIR
PNG_DIR holds icon-<size>.png (square RGBA, as rsvg-convert writes them) for every size below. Writes:
  varo.ico   the Windows program icon (PNG entries, which Windows reads since Vista)
  varo.icns  the macOS bundle icon (PNG entries for every size a Retina dock or Finder asks for)
  Icon.bmp   the window icon the framework hands to SDL (32-bit with alpha; SDL reads no PNG)
Standard library only, and the same bytes on every run.
"""
import struct
import sys
import zlib

ICO_SIZES = [16, 20, 24, 32, 40, 48, 64, 256]
# Type codes of the PNG-bearing icns entries, each with the pixel size it holds.
ICNS_ENTRIES = [(b"icp4", 16), (b"icp5", 32), (b"icp6", 64), (b"ic07", 128), (b"ic08", 256), (b"ic09", 512),
                (b"ic10", 1024), (b"ic11", 32), (b"ic12", 64), (b"ic13", 512), (b"ic14", 1024)]
BMP_SIZE = 256


def read_png(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit(f"pack-icons: {path} is not a PNG")
    width, height, depth, colour, _, _, interlace = struct.unpack(">IIBBBBB", data[16:29])
    if (depth, colour, interlace) != (8, 6, 0):
        sys.exit(f"pack-icons: {path} is not 8-bit RGBA without interlacing")
    return data, width, height


def rgba_rows(data, width, height):
    """Decodes a non-interlaced 8-bit RGBA PNG into rows of bytes, top row first."""
    idat, pos = b"", 8
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        if kind == b"IDAT":
            idat += data[pos + 8:pos + 8 + length]
        pos += 12 + length
    raw = zlib.decompress(idat)
    stride = width * 4
    rows, previous = [], bytes(stride)
    for y in range(height):
        start = y * (stride + 1)
        kind, line = raw[start], bytearray(raw[start + 1:start + 1 + stride])
        for i in range(stride):
            left = line[i - 4] if i >= 4 else 0
            up = previous[i]
            upper_left = previous[i - 4] if i >= 4 else 0
            if kind == 1:
                line[i] = (line[i] + left) & 0xFF
            elif kind == 2:
                line[i] = (line[i] + up) & 0xFF
            elif kind == 3:
                line[i] = (line[i] + (left + up) // 2) & 0xFF
            elif kind == 4:
                p = left + up - upper_left
                pa, pb, pc = abs(p - left), abs(p - up), abs(p - upper_left)
                predictor = left if pa <= pb and pa <= pc else up if pb <= pc else upper_left
                line[i] = (line[i] + predictor) & 0xFF
            elif kind != 0:
                sys.exit(f"pack-icons: unknown PNG filter {kind}")
        rows.append(bytes(line))
        previous = line
    return rows


def ico(pngs):
    header = struct.pack("<HHH", 0, 1, len(ICO_SIZES))
    offset = len(header) + 16 * len(ICO_SIZES)
    entries, images = b"", b""
    for size in ICO_SIZES:
        image = pngs[size][0]
        side = 0 if size == 256 else size  # 0 stands for 256 in a one-byte field
        entries += struct.pack("<BBBBHHII", side, side, 0, 0, 1, 32, len(image), offset + len(images))
        images += image
    return header + entries + images


def icns(pngs):
    body = b"".join(kind + struct.pack(">I", 8 + len(pngs[size][0])) + pngs[size][0] for kind, size in ICNS_ENTRIES)
    return b"icns" + struct.pack(">I", 8 + len(body)) + body


def bmp(png):
    data, width, height = png
    # BGRA, bottom row first, behind a V4 header whose masks say where alpha is (as SDL itself saves one).
    pixels = b"".join(bytes(row[i + c] for i in range(0, len(row), 4) for c in (2, 1, 0, 3))
                      for row in reversed(rgba_rows(data, width, height)))
    info = struct.pack("<IiiHHIIiiII", 108, width, height, 1, 32, 3, len(pixels), 2835, 2835, 0, 0)
    info += struct.pack("<IIII", 0x00FF0000, 0x0000FF00, 0x000000FF, 0xFF000000)
    info += b"BGRs" + bytes(36) + struct.pack("<III", 0, 0, 0)  # sRGB, no endpoints or gamma
    offset = 14 + len(info)
    return b"BM" + struct.pack("<IHHI", offset + len(pixels), 0, 0, offset) + info + pixels


def main():
    if len(sys.argv) != 3:
        sys.exit("usage: pack-icons.py PNG_DIR OUT_DIR")
    source, out = sys.argv[1:]
    sizes = sorted(set(ICO_SIZES) | {size for _, size in ICNS_ENTRIES} | {BMP_SIZE})
    pngs = {}
    for size in sizes:
        png = read_png(f"{source}/icon-{size}.png")
        if png[1:] != (size, size):
            sys.exit(f"pack-icons: icon-{size}.png is {png[1]}x{png[2]}")
        pngs[size] = png
    for name, content in (("varo.ico", ico(pngs)), ("varo.icns", icns(pngs)), ("Icon.bmp", bmp(pngs[BMP_SIZE]))):
        with open(f"{out}/{name}", "wb") as f:
            f.write(content)
        print(f"pack-icons: {name}, {len(content)} bytes")


main()
