#!/usr/bin/env python3
"""Writes the hand-made test atlas content/resources/test-sprites.png and its property list.

Frames: a plain square, a trimmed frame (spriteSize 64x60, offset 1,-2, source 70x64), a frame
stored turned a quarter clockwise (a 40x20 picture: left half blue, right half yellow, a white top
edge), and the digits num-0 .. num-9. Run from the repository root; standard library only.
"""
import struct, zlib

W = H = 128
px = [[(0, 0, 0, 0)] * W for _ in range(H)]

def fill(x0, y0, w, h, c):
    for y in range(y0, y0 + h):
        for x in range(x0, x0 + w):
            px[y][x] = c

RED, GREEN, DARK, BLUE, YELLOW, WHITE = (230, 60, 50, 255), (70, 190, 90, 255), (20, 90, 40, 255), (50, 90, 220, 255), (250, 210, 40, 255), (255, 255, 255, 255)

fill(2, 2, 32, 32, RED)                      # square: textureRect {{2,2},{32,32}}
fill(2, 40, 64, 60, GREEN)                   # trimmed: {{2,40},{64,60}}
fill(2, 40, 64, 6, DARK)                     # a dark top band shows which way is up
# rotated: the picture is 40 wide, 20 high; turned clockwise it covers 20 x 40 at (70, 2).
# picture (u, v) with u right, v down  ->  texture (70 + (19 - v), 2 + u)
for v in range(20):
    for u in range(40):
        c = BLUE if u < 20 else YELLOW
        if v < 3:
            c = WHITE
        px[2 + u][70 + (19 - v)] = c
# digits: 10 cells of 10 x 14 on two rows, each a different hue, darker for larger digits
for d in range(10):
    x0, y0 = 2 + (d % 5) * 12, 104 + (d // 5) * 12
    shade = 255 - d * 18
    fill(x0, y0, 10, 11 if y0 + 14 > H else 14, (shade, 120, 255 - shade, 255))

raw = b"".join(b"\x00" + bytes(c for p in row for c in p) for row in px)
def chunk(tag, data):
    return struct.pack(">I", len(data)) + tag + data + struct.pack(">I", zlib.crc32(tag + data) & 0xFFFFFFFF)
png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", W, H, 8, 6, 0, 0, 0)) + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")
open("content/resources/test-sprites.png", "wb").write(png)

def frame(name, rect, size, source, offset, rotated=False, trimmed=False):
    b = lambda v: "<true/>" if v else "<false/>"
    return f"""		<key>{name}</key>
		<dict>
			<key>spriteColorRect</key>
			<string>{{{{0,0}},{{{size[0]},{size[1]}}}}}</string>
			<key>spriteOffset</key>
			<string>{{{offset[0]},{offset[1]}}}</string>
			<key>spriteSize</key>
			<string>{{{size[0]},{size[1]}}}</string>
			<key>spriteSourceSize</key>
			<string>{{{source[0]},{source[1]}}}</string>
			<key>spriteTrimmed</key>
			{b(trimmed)}
			<key>textureRect</key>
			<string>{{{{{rect[0]},{rect[1]}}},{{{rect[2]},{rect[3]}}}}}</string>
			<key>textureRotated</key>
			{b(rotated)}
		</dict>
"""

frames = frame("square.png", (2, 2, 32, 32), (32, 32), (32, 32), (0, 0))
frames += frame("trimmed.png", (2, 40, 64, 60), (64, 60), (70, 64), (1, -2), trimmed=True)
frames += frame("rotated.png", (70, 2, 20, 40), (40, 20), (40, 20), (0, 0), rotated=True)
for d in range(10):
    x0, y0 = 2 + (d % 5) * 12, 104 + (d // 5) * 12
    h = 11 if y0 + 14 > H else 14
    frames += frame(f"num-{d}.png", (x0, y0, 10, h), (10, h), (10, h), (0, 0))

plist = f"""<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
	<dict>
		<key>frames</key>
		<dict>
{frames}		</dict>
		<key>metadata</key>
		<dict>
			<key>format</key>
			<integer>3</integer>
			<key>size</key>
			<string>{{{W},{H}}}</string>
			<key>textureFileName</key>
			<string>test-sprites.png</string>
		</dict>
	</dict>
</plist>
"""
open("content/resources/test-sprites.plist", "w").write(plist)
