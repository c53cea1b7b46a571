#!/bin/sh
# Builds Tessera for players on 64-bit Linux: the program compiled to native code ahead of time (no .NET
# needed to play; it starts in a quarter of a second) with its content, a menu entry and the icon, in
# OUT/tessera/ and as OUT/tessera-linux-x64.tar.gz (OUT is out/ in the repository unless --out names another
# folder). The build happens in OUT/build, apart from the developers' own. With --install it also installs
# it for you under ~/.local at once. The native compilation needs a C compiler and linker (gcc or clang).
#   tools/package-linux.sh [--install] [--out DIR]
set -eu
root=$(cd "$(dirname "$0")/.." && pwd)
out=$root/out
install=no
while [ $# -gt 0 ]; do
    case "$1" in
        --install) install=yes ;;
        --out) out=$(mkdir -p "$2" && cd "$2" && pwd); shift ;;
        *) echo "package-linux.sh: unknown option '$1'" >&2; exit 2 ;;
    esac
    shift
done
stage=$out/tessera

rm -rf "$stage"
mkdir -p "$stage"
dotnet publish "$root/src/Tessera.Desktop" -c Release -r linux-x64 -p:PublishAot=true -p:DebugType=none \
    --artifacts-path "$out/build" -o "$stage/lib" -v quiet -nologo
# The build's documentation and symbol files are for developers.
rm -f "$stage"/lib/*.xml "$stage"/lib/*.pdb "$stage"/lib/*.dbg
cp "$root/content/Icon/Tessera.png" "$stage/tessera.png"
cp "$root/tools/linux/tessera.desktop" "$root/tools/linux/install.sh" "$stage/"
chmod +x "$stage/install.sh" "$stage/lib/tessera"
tar -czf "$out/tessera-linux-x64.tar.gz" -C "$out" tessera
echo "built $out/tessera-linux-x64.tar.gz"

if [ "$install" = yes ]; then
    "$stage/install.sh"
fi
