#!/bin/sh
# Kills the game (SIGKILL) at random moments of a replayed stage, restarts it each time and checks that it
# resumes the state after the last drop written or the one before, then plays a kept state to the end.
# Usage: tools/kill-resume.sh [--kills N] [--seed N]   (default: 100 kills; needs Xvfb or a DISPLAY)
set -eu
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build "$root/tests/Tessera.Desktop.Tests" -c Release -v quiet -nologo >/dev/null
exec dotnet "$root/tests/Tessera.Desktop.Tests/bin/Release/net10.0/Tessera.Desktop.Tests.dll" kill-resume "$@"
