# Shared by ./run, ./test, ./drive and ./bench, which set ROOT first.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

GRAPHICS_PACKAGES=(libgl1 libegl1 libgl1-mesa-dri libglx-mesa0 libegl-mesa0 fonts-dejavu-core fonts-noto-color-emoji ffmpeg)
WINDOW_PACKAGES=(libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6)

command -v dotnet >/dev/null || { echo "Corvane needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2; exit 1; }

# Installs those of the Debian packages that are missing, or says how to. Other systems bring their own.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  if [ "$(id -u)" != 0 ]; then
    sudo -n true 2>/dev/null || { echo "Please run: sudo apt-get update && sudo apt-get install -y ${missing[*]}" >&2; exit 1; }
    as_root=(sudo -n)
  fi
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null </dev/null
}

# One build at a time in a checkout: every build restores into and compiles through the same artifacts/obj, and two at
# once break each other. A command that finds another building says so and waits its turn, then builds only what that
# one left undone. The lock lives as long as the descriptor, so the build's own processes (compiler servers that outlive
# it among them) are started without it.
take_build_turn() {
  mkdir -p "$ROOT/artifacts"
  exec {BUILD_LOCK}>>"$ROOT/artifacts/build.lock"
  command -v flock >/dev/null || return 0
  if ! flock -n "$BUILD_LOCK"; then
    # The holder names itself just after it takes the lock, so its name may be a moment late.
    local who="" tries=0
    while [ -z "$who" ] && [ "$tries" -lt 20 ]; do
      who=$(cat "$ROOT/artifacts/build.who" 2>/dev/null || true)
      tries=$((tries + 1))
      [ -n "$who" ] || sleep 0.1
    done
    echo "./$(basename "$0") waits for ${who:-another command}, which is building in this checkout..." >&2
    flock "$BUILD_LOCK"
    echo "./$(basename "$0") goes on: the other build has ended." >&2
  fi
  echo "./$(basename "$0") (process $$)" >"$ROOT/artifacts/build.who"
}

end_build_turn() {
  [ -n "${BUILD_LOCK:-}" ] || return 0
  : >"$ROOT/artifacts/build.who"
  exec {BUILD_LOCK}>&-
  BUILD_LOCK=
}

# Builds a project (Release) unless its last build is newer than every source, and sets PROGRAM to its assembly.
build_when_needed() { make_when_needed build "$1" bin release; }

# The same, compiled ahead of time: slower to make, much quicker to start.
publish_when_needed() { make_when_needed publish "$1" publish precompiled; }

make_when_needed() {
  local verb=$1 project=$2 folder=$3 kind=$4 name stamp output
  name=$(basename "$project")
  PROGRAM="$ROOT/artifacts/$folder/$name/$kind/$name.dll"
  stamp="$ROOT/artifacts/$name.$verb"
  up_to_date "$stamp" && return 0
  take_build_turn
  # The one that built while this one waited may have built this too.
  if up_to_date "$stamp"; then
    end_build_turn
    return 0
  fi

  echo "Building $name, which takes a while the first time..." >&2
  mkdir -p "$ROOT/artifacts"
  touch "$stamp.new"
  output="$ROOT/artifacts/$name.$verb.log"
  # Each project says when it is done; the whole output is kept for a failure.
  if ! dotnet "$verb" "$ROOT/$project" -c Release -v minimal -clp:NoSummary </dev/null {BUILD_LOCK}>&- 2>&1 | tee "$output" |
    while IFS= read -r line; do
      case $line in
        *"Determining projects to restore"*) echo "  restoring packages" >&2 ;;
        *" -> "*)
          line=${line#"${line%%[![:space:]]*}"}
          # A publish names its project twice: the build, then the folder. Between the two it compiles ahead of time.
          [ "${line%% -> *}" = "${built:-}" ] || echo "  built ${line%% -> *}" >&2
          if [ "$verb" = publish ] && [ "${line%% -> *}" = "$name" ] && [ "${built:-}" != "$name" ]; then
            echo "  compiling $name ahead of time, so that it starts quickly (half a minute or so)" >&2
          fi
          built=${line%% -> *} ;;
      esac
    done; then
    cat "$output" >&2
    exit 1
  fi
  mv "$stamp.new" "$stamp"
  end_build_turn
}

# Whether PROGRAM and the stamp of its last build are there, and the stamp is newer than every source.
up_to_date() {
  [ -f "$PROGRAM" ] && [ -f "$1" ] &&
    [ -z "$(find "$ROOT"/{src,tools,assets,tests/Corvane.Engine.Testing} "$ROOT"/Directory.* -newer "$1" -print -quit)" ]
}
