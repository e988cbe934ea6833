#!/usr/bin/python3
"""Prints, one line and sorted, every character the game can put on screen.

That is: the contents of the string literals of src/**/*.cs (comments, char literals and
preprocessor lines skipped, escapes decoded, interpolation holes scanned as code),
every character of src/SignMower.Content/assets/Texts/*.txt, printable ASCII and the
common full-width punctuation. Keep this in step with the font coverage test's scanner.
"""
import pathlib
import sys

EXTRA = "，。！？：；“”‘’（）、《》…—·％０１２３４５６７８９【】「」～"

SIMPLE_ESCAPES = {"'": "'", '"': '"', "\\": "\\", "0": "\0", "a": "\a", "b": "\b",
                  "e": "\x1b", "f": "\f", "n": "\n", "r": "\r", "t": "\t", "v": "\v"}
HEX = "0123456789abcdefABCDEF"


def drawable(ch):
    """Control, format and zero-width characters never get a glyph."""
    cp = ord(ch)
    return not (cp < 0x20 or 0x7F <= cp <= 0x9F or 0x200B <= cp <= 0x200F
                or 0x2028 <= cp <= 0x202E or 0x2060 <= cp <= 0x2064 or cp == 0xFEFF)


class Scanner:
    def __init__(self, src):
        self.src = src
        self.n = len(src)
        self.found = []

    def escape(self, i):
        """Decodes the escape at src[i] == '\\'; returns (text, next index)."""
        s = self.src
        if i + 1 >= self.n:
            return "", self.n
        c = s[i + 1]
        if c == "u" or c == "U":
            width = 4 if c == "u" else 8
            digits = s[i + 2:i + 2 + width]
            if len(digits) == width and all(d in HEX for d in digits):
                cp = int(digits, 16)
                valid = width == 4 or (cp <= 0x10FFFF and not 0xD800 <= cp <= 0xDFFF)
                return (chr(cp) if valid else ""), i + 2 + width
            return "", i + 2
        if c == "x":
            j = i + 2
            while j < self.n and j < i + 6 and s[j] in HEX:
                j += 1
            return (chr(int(s[i + 2:j], 16)) if j > i + 2 else ""), j
        return SIMPLE_ESCAPES.get(c, c), i + 2

    def skip_line(self, i):
        j = self.src.find("\n", i)
        return self.n if j < 0 else j

    def code(self, i, in_hole):
        """Scans code from i; inside an interpolation hole, stops at its closing brace."""
        s, depth, line_start = self.src, 0, True
        while i < self.n:
            c = s[i]
            if c == "\n":
                line_start = True
                i += 1
                continue
            if c in " \t\r\f\v":
                i += 1
                continue
            if c == "#" and line_start and not in_hole:
                i = self.skip_line(i)
                continue
            line_start = False
            if s.startswith("//", i):
                i = self.skip_line(i)
            elif s.startswith("/*", i):
                j = s.find("*/", i + 2)
                i = self.n if j < 0 else j + 2
            elif c == "'":
                i = self.char_literal(i)
            elif c in '$@"':
                i = self.string(i)
            elif c == "{":
                depth += 1
                i += 1
            elif c == "}":
                if in_hole and depth == 0:
                    return i
                depth -= 1
                i += 1
            else:
                i += 1
        return i

    def char_literal(self, i):
        """Skips a char literal: those are range bounds and separators, not text on screen."""
        s, j = self.src, i + 1
        while j < self.n and s[j] != "'" and s[j] != "\n":
            j = self.escape(j)[1] if s[j] == "\\" else j + 1
        return j + 1 if j < self.n and s[j] == "'" else i + 1

    def string(self, i):
        s, j = self.src, i
        dollars = verbatim = 0
        while j < self.n and s[j] == "$":
            dollars += 1
            j += 1
        if j < self.n and s[j] == "@":
            verbatim = 1
            j += 1
            while j < self.n and s[j] == "$":
                dollars += 1
                j += 1
        if j >= self.n or s[j] != '"':
            return i + 1
        quotes = 0
        while j + quotes < self.n and s[j + quotes] == '"':
            quotes += 1
        if not verbatim and quotes >= 3:
            start = j + quotes
            end = s.find('"' * quotes, start)
            end = self.n if end < 0 else end
            self.found.append(s[start:end])
            return min(self.n, end + quotes)
        return self.quoted(j + 1, verbatim, dollars > 0)

    def quoted(self, i, verbatim, interpolated):
        s, text = self.src, []
        while i < self.n:
            c = s[i]
            if c == '"':
                if verbatim and s.startswith('""', i):
                    text.append('"')
                    i += 2
                    continue
                i += 1
                break
            if c == "\\" and not verbatim:
                piece, i = self.escape(i)
                text.append(piece)
            elif interpolated and c in "{}":
                if s.startswith(c * 2, i):
                    text.append(c)
                    i += 2
                elif c == "{":
                    i = self.code(i + 1, True) + 1
                else:
                    i += 1
            elif c == "\n" and not verbatim and not interpolated:
                break
            else:
                text.append(c)
                i += 1
        self.found.append("".join(text))
        return i


def literal_texts(source):
    scanner = Scanner(source)
    scanner.code(0, False)
    return scanner.found


def collect(root):
    chars = {chr(cp) for cp in range(0x20, 0x7F)} | set(EXTRA)
    src = root / "src"
    for path in sorted(src.rglob("*.cs")):
        parts = path.relative_to(src).parts
        if "bin" in parts or "obj" in parts:
            continue
        for text in literal_texts(path.read_text(encoding="utf-8-sig")):
            # Pairs spelled as two \u escapes become one character; lone halves are dropped.
            chars.update(text.encode("utf-16", "surrogatepass").decode("utf-16", "ignore"))
    for path in sorted((src / "SignMower.Content" / "assets" / "Texts").glob("*.txt")):
        chars.update(path.read_text(encoding="utf-8-sig"))
    return "".join(sorted(ch for ch in chars if drawable(ch)))


if __name__ == "__main__":
    sys.stdout.write(collect(pathlib.Path(sys.argv[1])))
