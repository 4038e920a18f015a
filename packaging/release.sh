#!/usr/bin/env bash
# Builds the player's releases into artifacts/release/: one self-contained archive per platform,
# each with the game's icon and the desktop's way of starting it.
#   packaging/release.sh [VERSION] [RID...]      (default: the three platforms below)
# linux-x64: rollick-VERSION-linux-x64.tar.gz (the game folder, rollick.desktop, the icon, and
#            install-desktop-entry.sh, which puts the entry into the player's application menu)
# win-x64:   rollick-VERSION-win-x64.zip (Rollick.exe carries the icon)
# osx-arm64: rollick-VERSION-osx-arm64.zip (Rollick.app, an unsigned bundle)
set -euo pipefail
cd "$(dirname "$0")/.."
version=${1:-0.1.0}
shift || true
rids=("$@")
[ ${#rids[@]} -eq 0 ] && rids=(linux-x64 win-x64 osx-arm64)

out=artifacts/release
icons=artifacts/icons
rm -rf "$out" "$icons"
mkdir -p "$out"
dotnet run packaging/WriteIcon.cs -- "$icons" >/dev/null
python3 packaging/icon_formats.py "$icons"

for rid in "${rids[@]}"; do
  folder=artifacts/publish/$rid
  rm -rf "$folder"
  extra=()
  [ "$rid" = win-x64 ] && extra+=("-p:ApplicationIcon=$PWD/$icons/rollick.ico")
  dotnet publish src/Rollick -p:PublishProfile="$rid" -p:Version="$version" -p:DebugType=none -p:DebugSymbols=false "${extra[@]}" -nologo -v:q
  # Debug symbols (ours and the native libraries') are for developers, not players.
  find "$folder" -name '*.pdb' -delete
  name=rollick-$version-$rid
  case "$rid" in
    linux-*)
      stage=artifacts/stage/$name
      rm -rf "$stage"; mkdir -p "$stage"
      cp -r "$folder"/. "$stage/"
      cp "$icons/rollick-256.png" "$stage/rollick.png"
      sed "s/@VERSION@/$version/" packaging/linux/rollick.desktop > "$stage/rollick.desktop"
      install -m 755 packaging/linux/install-desktop-entry.sh "$stage/"
      tar -C artifacts/stage -czf "$out/$name.tar.gz" "$name"
      ;;
    win-*)
      python3 packaging/archive.py zip "$out/$name.zip" "$folder" "$name"
      ;;
    osx-*)
      app=artifacts/stage/$name/Rollick.app
      rm -rf "artifacts/stage/$name"; mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
      cp -r "$folder"/. "$app/Contents/MacOS/"
      cp "$icons/rollick.icns" "$app/Contents/Resources/"
      sed "s/@VERSION@/$version/" packaging/macos/Info.plist > "$app/Contents/Info.plist"
      python3 packaging/archive.py zip "$out/$name.zip" "artifacts/stage/$name" ""
      ;;
  esac
  echo "release: $out/$(ls "$out" | grep -- "$name")"
done
