#!/usr/bin/env python3
"""Packs the icon PNGs written by WriteIcon.cs into rollick.ico (Windows) and rollick.icns (macOS).

Both formats hold PNG data as it is: an ICO directory of PNG entries (read by Windows Vista and
later) and an ICNS file of PNG chunks (ic07 128 px, ic08 256 px, ic09 512 px, icp4-6 16-64 px).
"""
import struct
import sys
from pathlib import Path

folder = Path(sys.argv[1])
png = {size: (folder / f"rollick-{size}.png").read_bytes() for size in (16, 32, 48, 64, 128, 256, 512)}

ico_sizes = (16, 32, 48, 64, 128, 256)
header = struct.pack("<HHH", 0, 1, len(ico_sizes))
offset = 6 + 16 * len(ico_sizes)
entries, blobs = b"", b""
for size in ico_sizes:
    data = png[size]
    side = 0 if size == 256 else size  # 0 means 256 in an ICO directory
    entries += struct.pack("<BBBBHHII", side, side, 0, 0, 1, 32, len(data), offset)
    blobs += data
    offset += len(data)
(folder / "rollick.ico").write_bytes(header + entries + blobs)

chunks = b""
for kind, size in (("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512)):
    chunks += kind.encode() + struct.pack(">I", 8 + len(png[size])) + png[size]
(folder / "rollick.icns").write_bytes(b"icns" + struct.pack(">I", 8 + len(chunks)) + chunks)
