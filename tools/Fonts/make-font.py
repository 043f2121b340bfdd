#!/usr/bin/python3
"""Makes assets/Fonts/WenQuanYiMicroHei.ttf: the first face of Debian's WenQuanYi Micro Hei collection (.ttc, which
raylib cannot read), cut down to Latin, common punctuation and symbols, and the GB2312 character set (every hanzi
of everyday Simplified Chinese). Needs: apt-get install fonts-wqy-microhei python3-fonttools."""
import os
import sys
from fontTools.ttLib import TTCollection
from fontTools import subset

SOURCE = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc"
HERE = os.path.dirname(os.path.abspath(__file__))
TARGET = os.path.join(HERE, "..", "..", "assets", "Fonts", "WenQuanYiMicroHei.ttf")

RANGES = [
    (0x0020, 0x007E), (0x00A0, 0x024F),  # Latin
    (0x2000, 0x206F), (0x20A0, 0x20CF), (0x2100, 0x218F), (0x2190, 0x21FF),  # punctuation, currency, letterlike, arrows
    (0x2460, 0x24FF), (0x25A0, 0x25FF), (0x2600, 0x26FF),  # enclosed numbers, shapes, symbols
    (0x3000, 0x303F), (0xFF00, 0xFFEF),  # CJK punctuation, full-width forms
]


def gb2312():
    chars = set()
    for hi in range(0xA1, 0xF8):
        for lo in range(0xA1, 0xFF):
            try:
                chars.add(ord(bytes([hi, lo]).decode("gb2312")))
            except UnicodeDecodeError:
                pass
    return chars


def main():
    font = TTCollection(SOURCE).fonts[0]
    codes = set(gb2312())
    for lo, hi in RANGES:
        codes.update(range(lo, hi + 1))
    options = subset.Options()
    options.hinting = False  # the drawing host rasterises unhinted
    options.layout_features = ["*"]
    options.name_IDs = ["*"]
    options.notdef_outline = True
    sub = subset.Subsetter(options)
    sub.populate(unicodes=codes)
    sub.subset(font)
    font.save(TARGET)
    print(f"{TARGET}: {os.path.getsize(TARGET)} bytes")


if __name__ == "__main__":
    sys.exit(main())
