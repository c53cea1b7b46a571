#!/bin/sh
# Builds Tessera for players on 64-bit Linux: a self-contained program (no .NET needed to play) with a
# menu entry and the icon, in out/tessera/ and as out/tessera-linux-x64.tar.gz. With --install it also
# installs it for you under ~/.local at once.
#   tools/package-linux.sh [--install]
set -eu
root=$(cd "$(dirname "$0")/.." && pwd)
out=$root/out
stage=$out/tessera

rm -rf "$stage"
mkdir -p "$stage"
dotnet publish "$root/src/Tessera.Desktop" -c Release -r linux-x64 --self-contained -p:DebugType=none -o "$stage/lib" -v quiet -nologo
cp "$root/content/Icon/Tessera.png" "$stage/tessera.png"
cp "$root/tools/linux/tessera.desktop" "$root/tools/linux/install.sh" "$stage/"
chmod +x "$stage/install.sh" "$stage/lib/tessera"
tar -czf "$out/tessera-linux-x64.tar.gz" -C "$out" tessera
echo "built $out/tessera-linux-x64.tar.gz"

if [ "${1:-}" = "--install" ]; then
    "$stage/install.sh"
fi
