#!/usr/bin/env bash
# Builds the game's downloads: self-contained and precompiled (ReadyToRun), one archive a platform, each holding
# the game, its assets, a README for players and the licence texts. Playing needs no .NET SDK or runtime.
#
#   bash tools/package.sh [--target RID]... [VERSION]
#
# Targets (all three unless --target names some): linux-x64 (.tar.gz, with a desktop entry and its icons),
# win-x64 (.zip), osx-arm64 (.zip holding Varo.app). VERSION defaults to the Version of src/Varo.Desktop.
# Writes artifacts/packages/Varo-VERSION-RID.tar.gz|zip. Each target's runtime pack comes through NuGet at
# restore. Not trimmed: a trimmed game turns off the reflection-based JSON that the window size and the task
# list are saved with (it crashed on its way out, before it wrote the save).
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

die() { echo "package: $*" >&2; exit 2; }

targets=()
version=""
while [ $# -gt 0 ]; do
  case $1 in
    --target) [ $# -ge 2 ] || die "--target needs a RID"; targets+=("$2"); shift 2 ;;
    -h|--help) sed -n '2,11p' "$0"; exit 0 ;;
    -*) die "unknown option $1" ;;
    *) [ -z "$version" ] || die "one VERSION only"; version=$1; shift ;;
  esac
done
[ ${#targets[@]} -gt 0 ] || targets=(linux-x64 win-x64 osx-arm64)
for rid in "${targets[@]}"; do
  case $rid in linux-x64|win-x64|osx-arm64) ;; *) die "unknown target $rid (linux-x64, win-x64, osx-arm64)" ;; esac
done
version=${version:-$(dotnet msbuild src/Varo.Desktop -getProperty:Version)}
# The version becomes part of file names, so only this shape is taken.
[[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z.]+)?$ ]] || die "VERSION must look like 1.2.3 or 1.2.3-beta.1, not '$version'"

for rid in "${targets[@]}"; do
  if [ "$rid" != linux-x64 ] && ! command -v zip >/dev/null; then
    sudo_cmd=""; [ "$(id -u)" -eq 0 ] || sudo_cmd="sudo"
    $sudo_cmd apt-get update -qq
    DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq --no-install-recommends zip
  fi
done

out=$root/artifacts/packages
packaging=$root/tools/packaging
icons=$root/src/Varo.Desktop/Icons
nuget=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: *//')
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"
# Every entry of an archive carries the last commit's time, so one tree packs to the same listing.
stamp=$(git log -1 --format=%ct 2>/dev/null || date +%s)

# The game as published for RID, into DIR; build files stay in the temp folder, the source tree is left alone.
publish() { # RID DIR
  dotnet publish src/Varo.Desktop -c Release -r "$1" --self-contained true -p:Version="$version" -p:DebugType=none \
    --artifacts-path "$work/build" -o "$2" --nologo -v quiet
}

# README and licences: the fonts' and pictures' from assets/, the libraries' from the packages they came in.
player_files() { # DIR PROGRAM_DIR
  sed "s/@VERSION@/$version/g" "$packaging/README.txt" > "$1/README.txt"
  mkdir -p "$1/licenses"
  cp assets/CREDITS.md assets/fonts/LICENSE-*.txt assets/sprites/LICENSE-*.txt "$1/licenses/"
  /usr/bin/python3 "$packaging/library-licences.py" "$2/Varo.Desktop.deps.json" "$nuget" "$1/licenses"
}

for rid in "${targets[@]}"; do
  started=$SECONDS
  name=Varo-$version-$rid
  top=$work/$name
  mkdir -p "$top"
  case $rid in
    linux-x64)
      publish "$rid" "$top"
      cp "$packaging/varo.desktop" "$top/"
      install -m 755 "$packaging/install-desktop-entry.sh" "$top/"
      mkdir -p "$top/icons"
      cp "$icons"/varo-*.png "$top/icons/"
      player_files "$top" "$top"
      ;;
    win-x64)
      publish "$rid" "$top"
      player_files "$top" "$top"
      ;;
    osx-arm64)
      app=$top/Varo.app/Contents
      publish "$rid" "$app/MacOS"
      mkdir -p "$app/Resources"
      cp "$icons/varo.icns" "$app/Resources/"
      sed "s/@RELEASE@/${version%%-*}/g" "$packaging/Info.plist" > "$app/Info.plist"
      printf 'APPL????' > "$app/PkgInfo"
      player_files "$top" "$app/MacOS"
      ;;
  esac
  find "$top" -exec touch -h -d "@$stamp" {} +
  case $rid in
    linux-x64)
      archive=$out/$name.tar.gz
      tar -C "$work" --sort=name --owner=0 --group=0 --numeric-owner -cf - "$name" | gzip -n -6 > "$archive.tmp" ;;
    *)
      archive=$out/$name.zip
      rm -f "$archive.tmp"
      (cd "$work" && zip -q -r -X -y -9 "$archive.tmp" "$name") ;;
  esac
  mv "$archive.tmp" "$archive"
  rm -rf "$top"
  echo "package: $archive ($(du -k "$archive" | cut -f1) KiB, $((SECONDS - started)) s)"
done
