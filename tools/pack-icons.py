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

sys.dont_write_bytecode = True  # no __pycache__ left in tools/
import png_pixels  # noqa: E402  (beside this script)

ICO_SIZES = [16, 20, 24, 32, 40, 48, 64, 256]
# Type codes of the PNG-bearing icns entries, each with the pixel size it holds.
ICNS_ENTRIES = [(b"icp4", 16), (b"icp5", 32), (b"icp6", 64), (b"ic07", 128), (b"ic08", 256), (b"ic09", 512),
                (b"ic10", 1024), (b"ic11", 32), (b"ic12", 64), (b"ic13", 512), (b"ic14", 1024)]
BMP_SIZE = 256


def read_png(path):
    data = open(path, "rb").read()
    try:
        width, height, *_ = png_pixels.header(data)
    except ValueError as e:
        sys.exit(f"pack-icons: {path}: {e}")
    return data, width, height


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
    try:
        rows = png_pixels.rgba_rows(data)
    except ValueError as e:
        sys.exit(f"pack-icons: the {width} px icon: {e}")
    # BGRA, bottom row first, behind a V4 header whose masks say where alpha is (as SDL itself saves one).
    pixels = b"".join(bytes(row[i + c] for i in range(0, len(row), 4) for c in (2, 1, 0, 3))
                      for row in reversed(rows))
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
