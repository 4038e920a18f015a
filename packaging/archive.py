#!/usr/bin/env python3
"""archive.py zip OUT.zip FOLDER PREFIX: zips FOLDER's contents under PREFIX/ (or at the top when
PREFIX is empty), keeping the executable bits, which a macOS bundle and the game's binary need."""
import os
import sys
import zipfile
from pathlib import Path

_, kind, out, folder, prefix = sys.argv
assert kind == "zip"
root = Path(folder)
with zipfile.ZipFile(out, "w", zipfile.ZIP_DEFLATED) as archive:
    for path in sorted(root.rglob("*")):
        if path.is_dir():
            continue
        name = str(Path(prefix) / path.relative_to(root)) if prefix else str(path.relative_to(root))
        info = zipfile.ZipInfo.from_file(path, name)
        info.compress_type = zipfile.ZIP_DEFLATED
        info.external_attr = (os.stat(path).st_mode & 0xFFFF) << 16
        with open(path, "rb") as f:
            archive.writestr(info, f.read())
