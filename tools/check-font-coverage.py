#!/usr/bin/python3
"""Checks that the game fonts have a glyph for every character the game can show.

Usage: check-font-coverage.py FONT [FONT...] [--text FILE...]

The characters are those inside the string and char literals of src/**/*.cs (comments are skipped),
every character of assets/data/* text files, and every character of the files given after --text
(e.g. a list of planned texts). Prints what is missing and exits 1 when any font lacks a glyph,
so a new string with a rare character fails the bake instead of drawing a box in the game.
Run by Debian's python3 with python3-fonttools.
"""
import sys
from pathlib import Path
from fontTools.ttLib import TTFont

ROOT = Path(__file__).resolve().parent.parent


def cs_literal_chars(text):
    """Characters inside C# string and char literals; comments are left out."""
    out, i, n = [], 0, len(text)
    while i < n:
        c = text[i]
        if text.startswith('//', i):
            j = text.find('\n', i)
            i = n if j < 0 else j
        elif text.startswith('/*', i):
            j = text.find('*/', i + 2)
            i = n if j < 0 else j + 2
        elif text.startswith('"""', i):  # raw string literal: ends at the same run of quotes
            k = i
            while k < n and text[k] == '"':
                k += 1
            quotes = text[i:k]
            j = text.find(quotes, k)
            j = n if j < 0 else j
            out.append(text[k:j])
            i = j + len(quotes)
        elif c == '"' or (c in '@$' and text[i + 1:i + 2] in ('"', '@', '$')):
            k = i
            verbatim = False
            while k < n and text[k] in '@$':
                verbatim |= text[k] == '@'
                k += 1
            if k >= n or text[k] != '"':
                i += 1
                continue
            k += 1
            start = k
            while k < n:
                if verbatim and text.startswith('""', k):
                    k += 2
                elif not verbatim and text[k] == '\\':
                    k += 2
                elif text[k] == '"' or (not verbatim and text[k] == '\n'):
                    break
                else:
                    k += 1
            out.append(text[start:k])
            i = k + 1
        elif c == "'":
            j = text.find("'", i + 2 if text[i + 1:i + 2] == '\\' else i + 1)
            if 0 < j - i <= 12:
                out.append(text[i + 1:j])
                i = j + 1
            else:
                i += 1
        else:
            i += 1
    return ''.join(out)


def wanted_chars(extra_files):
    chars = {}
    def add(s, where):
        for ch in s:
            if ch.isspace() or ord(ch) < 0x20 or 0xFE00 <= ord(ch) <= 0xFE0F or ch in '\u200b\u200d\ufeff':
                continue
            chars.setdefault(ch, where)
    for f in sorted((ROOT / 'src').rglob('*.cs')):
        if '/obj/' in f.as_posix() or '/bin/' in f.as_posix():
            continue
        add(cs_literal_chars(f.read_text(encoding='utf-8')), f.relative_to(ROOT).as_posix())
    data = ROOT / 'assets' / 'data'
    if data.is_dir():
        for f in sorted(data.rglob('*')):
            if f.is_file():
                try:
                    add(f.read_text(encoding='utf-8'), f.relative_to(ROOT).as_posix())
                except UnicodeDecodeError:
                    pass
    for f in extra_files:
        add(Path(f).read_text(encoding='utf-8'), f)
    # Digits, Latin letters and the usual punctuation are shown by every number and label.
    add(''.join(chr(c) for c in range(0x21, 0x7F)) + '，。！？：；、（）《》「」“”‘’…—·￥', 'basic set')
    return chars


def main(argv):
    fonts, extra, target = [], [], None
    for a in argv:
        if a == '--text':
            target = extra
        else:
            (target if target is not None else fonts).append(a)
    if not fonts:
        print(__doc__, file=sys.stderr)
        return 2
    chars = wanted_chars(extra)
    failed = False
    for font in fonts:
        cmap = TTFont(font, lazy=True).getBestCmap()
        missing = sorted((ch for ch in chars if ord(ch) not in cmap), key=ord)
        if missing:
            failed = True
            print(f'{font}: {len(missing)} of {len(chars)} characters have no glyph:', file=sys.stderr)
            for ch in missing[:60]:
                print(f'  U+{ord(ch):04X} {ch}  (from {chars[ch]})', file=sys.stderr)
        else:
            print(f'{Path(font).name}: all {len(chars)} characters of the game covered ({len(cmap)} in the font)')
    return 1 if failed else 0


if __name__ == '__main__':
    sys.exit(main(sys.argv[1:]))
