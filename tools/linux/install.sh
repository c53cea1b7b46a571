#!/bin/sh
# Installs Tessera for the current user, the XDG way: the program under ~/.local/lib/tessera, a "tessera"
# command in ~/.local/bin, the menu entry in $XDG_DATA_HOME/applications and the icon in the hicolor theme.
# Run it from the unpacked folder:   ./install.sh            (again to update)
#                                    ./install.sh --uninstall (the records in $XDG_DATA_HOME/tessera stay)
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
lib=$HOME/.local/lib/tessera
bin=$HOME/.local/bin
apps=$data/applications
icons=$data/icons/hicolor/256x256/apps

if [ "${1:-}" = "--uninstall" ]; then
    rm -rf "$lib"
    rm -f "$bin/tessera" "$apps/tessera.desktop" "$icons/tessera.png"
    echo "Tessera removed; your records are still in $data/tessera"
    exit 0
fi

if [ ! -x "$here/lib/tessera" ]; then
    echo "install.sh: no program in $here/lib; run it from the unpacked tessera folder" >&2
    exit 2
fi

mkdir -p "$lib" "$bin" "$apps" "$icons"
# A fresh copy each time, so nothing of an older version stays behind.
rm -rf "$lib.new"
cp -R "$here/lib" "$lib.new"
rm -rf "$lib"
mv "$lib.new" "$lib"
ln -sf "$lib/tessera" "$bin/tessera"
cp "$here/tessera.png" "$icons/tessera.png"
sed "s|@EXEC@|$lib/tessera|" "$here/tessera.desktop" > "$apps/tessera.desktop"
chmod 644 "$apps/tessera.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$apps" >/dev/null 2>&1 || true

echo "Tessera installed: run \"tessera\" or pick it from the Games menu."
case ":$PATH:" in
    *":$bin:"*) ;;
    *) echo "($bin is not on your PATH; the menu entry works anyway)" ;;
esac
