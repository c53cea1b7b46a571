#!/bin/sh
# Installs Tessera for the current user, the XDG way: the program under ~/.local/lib/tessera, a "tessera"
# command in ~/.local/bin, the menu entry in $XDG_DATA_HOME/applications and the icon in the hicolor theme.
# Run it from the unpacked folder:   ./install.sh            (again to update)
#                                    ./install.sh --uninstall (the records in $XDG_DATA_HOME/tessera stay)
# Everything is first made under names of its own and only put in place once all of it is there, so an
# install that fails half way leaves the earlier install (or none) as it was. A "tessera" command that is
# not ours is left alone.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
lib=$HOME/.local/lib/tessera
bin=$HOME/.local/bin
apps=$data/applications
icons=$data/icons/hicolor/256x256/apps
command=$bin/tessera

# Whether the tessera command is the link this script makes (or nothing at all).
command_is_ours() {
    [ ! -e "$command" ] && [ ! -L "$command" ] && return 0
    [ -L "$command" ] && [ "$(readlink "$command")" = "$lib/tessera" ]
}

if [ "${1:-}" = "--uninstall" ]; then
    rm -rf "$lib"
    rm -f "$apps/tessera.desktop" "$icons/tessera.png"
    if command_is_ours; then
        rm -f "$command"
    else
        echo "install.sh: $command is not Tessera's; left alone"
    fi
    echo "Tessera removed; your records are still in $data/tessera"
    exit 0
fi

if [ ! -x "$here/lib/tessera" ]; then
    echo "install.sh: no program in $here/lib; run it from the unpacked tessera folder" >&2
    exit 2
fi

case $lib in
    *'
'*) echo "install.sh: the home folder's name holds a line break; no menu entry can name it" >&2; exit 2 ;;
esac

# The program's path as the Exec key of a desktop entry takes it: in double quotes, with ", `, $ and \
# escaped by a backslash and % doubled; then every backslash doubled again, as the file's strings want.
exec_quoted() {
    rest=$1
    out=
    while [ -n "$rest" ]; do
        c=${rest%"${rest#?}"}
        rest=${rest#?}
        case $c in
            '"') out=$out'\\"' ;;
            '`') out=$out'\\`' ;;
            '$') out=$out'\\$' ;;
            '\') out=$out'\\\\' ;;
            '%') out=$out'%%' ;;
            *) out=$out$c ;;
        esac
    done
    printf '"%s"' "$out"
}

new_lib=$lib.new.$$
new_entry=$apps/.tessera.desktop.new.$$
new_icon=$icons/.tessera.png.new.$$
old_lib=$lib.old.$$
cleanup() {
    rm -rf "$new_lib" "$new_entry" "$new_icon"
}
trap cleanup EXIT
trap 'exit 1' HUP INT TERM

mkdir -p "$(dirname "$lib")" "$bin" "$apps" "$icons"
# A fresh copy each time, so nothing of an older version stays behind.
cp -R "$here/lib" "$new_lib"
cp "$here/tessera.png" "$new_icon"
exec_value=$(exec_quoted "$lib/tessera")
while IFS= read -r line || [ -n "$line" ]; do
    case $line in
        'Exec=@EXEC@') printf 'Exec=%s\n' "$exec_value" ;;
        *) printf '%s\n' "$line" ;;
    esac
done < "$here/tessera.desktop" > "$new_entry"
chmod 644 "$new_entry" "$new_icon"

# All of it is there: now it goes in place.
if [ -e "$lib" ]; then mv "$lib" "$old_lib"; fi
mv "$new_lib" "$lib"
rm -rf "$old_lib"
mv "$new_icon" "$icons/tessera.png"
mv "$new_entry" "$apps/tessera.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$apps" >/dev/null 2>&1 || true

if command_is_ours; then
    ln -sfn "$lib/tessera" "$command"
    echo "Tessera installed: run \"tessera\" or pick it from the Games menu."
    case ":$PATH:" in
        *":$bin:"*) ;;
        *) echo "($bin is not on your PATH; the menu entry works anyway)" ;;
    esac
else
    echo "Tessera installed: pick it from the Games menu, or run $lib/tessera."
    echo "install.sh: $command is not Tessera's; left alone"
fi
