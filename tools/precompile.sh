# Compiles the managed assemblies of a build folder ahead of time, in place, for ./test. Each journey starts the app
# in fresh processes, and without this each one spends seconds compiling the same methods again. An assembly so
# compiled keeps its code's meaning: only how soon it runs changes. Images are kept by the hash of the assembly they
# came from, so a build that changed one assembly compiles only that one.

# Names that are left as they are: a web page is all that needs them, and they are slow to compile.
PRECOMPILE_SKIP=(PuppeteerSharp WebDriverBiDi)

# precompile FOLDER: prints nothing unless it fails, and then it leaves the folder as the build made it.
precompile() {
  local folder=$1 runtime rid crossgen cache
  runtime=$(dotnet --list-runtimes | sed -n 's/^Microsoft\.NETCore\.App \(10\.[0-9.]*\) \[\(.*\)\]$/\1 \2/p' | sort -V | tail -1)
  [ -n "$runtime" ] || return 0
  local version=${runtime%% *} shared=${runtime#* }
  case "$(uname -s)-$(uname -m)" in
    Linux-x86_64) rid=linux-x64 ;;
    Linux-aarch64) rid=linux-arm64 ;;
    Darwin-x86_64) rid=osx-x64 ;;
    Darwin-arm64) rid=osx-arm64 ;;
    *) return 0 ;;
  esac
  crossgen=$(crossgen_tool "$rid" "$version") || { echo "The journeys run without precompiling: the compiler could not be restored." >&2; return 0; }
  cache="$ROOT/artifacts/precompiled-cache"
  mkdir -p "$cache"

  local references=(-r "$shared/$version/*.dll" -r "$folder/*.dll")
  [ -d "$shared/../Microsoft.AspNetCore.App/$version" ] && references+=(-r "$shared/../Microsoft.AspNetCore.App/$version/*.dll")
  local dll name hash pending=()
  for dll in "$folder"/*.dll; do
    name=$(basename "$dll" .dll)
    [[ " ${PRECOMPILE_SKIP[*]} " == *" $name "* ]] && continue
    hash=$(sha256sum "$dll" | cut -c1-16)
    # Already an image of ours, or the assembly of one that is kept.
    [ -f "$cache/compiled-$hash" ] && continue
    if [ -f "$cache/$name-$hash.dll" ]; then
      cp "$cache/$name-$hash.dll" "$dll"
    else
      pending+=("$dll")
    fi
  done
  [ ${#pending[@]} -gt 0 ] || return 0

  # The inputs are read from a copy, so that an assembly is never both read and written.
  local inputs
  inputs=$(mktemp -d)
  cp "$folder"/*.dll "$inputs/"
  references[3]="$inputs/*.dll"
  printf '%s\n' "${pending[@]}" | xargs -P "$(nproc)" -I{} bash -c '
    dll=$1 crossgen=$2 cache=$3 inputs=$4 rid=$5
    shift 5
    name=$(basename "$dll" .dll)
    hash=$(sha256sum "$dll" | cut -c1-16)
    out="$cache/$name-$hash.dll"
    # An assembly that is compiled already, or holds no code to compile, says so and is kept as it is.
    if "$crossgen" "$@" --targetos:"${rid%-*}" --targetarch:"${rid#*-}" -O "$inputs/$name.dll" -o "$out.new" >"$out.log" 2>&1; then
      mv "$out.new" "$out"
      touch "$cache/compiled-$(sha256sum "$out" | cut -c1-16)"
      cp "$out" "$dll"
    else
      rm -f "$out.new"
      touch "$cache/compiled-$hash"
    fi' _ {} "$crossgen" "$cache" "$inputs" "$rid" "${references[@]}"
  rm -rf "$inputs"
}

# Prints the path of the ahead-of-time compiler that matches the runtime, restoring its package once if need be.
crossgen_tool() {
  local rid=$1 version=$2 packages tool project
  packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')
  tool="$packages/microsoft.netcore.app.crossgen2.$rid/$version/tools/crossgen2"
  if [ ! -x "$tool" ]; then
    project=$(mktemp -d)
    cat >"$project/fetch.csproj" <<EOF
<Project Sdk="Microsoft.NET.Sdk">
  <PropertyGroup><TargetFramework>net10.0</TargetFramework></PropertyGroup>
  <ItemGroup><PackageDownload Include="Microsoft.NETCore.App.Crossgen2.$rid" Version="[$version]" /></ItemGroup>
</Project>
EOF
    dotnet restore "$project/fetch.csproj" -v quiet >/dev/null 2>&1 || true
    rm -rf "$project"
  fi
  [ -x "$tool" ] && echo "$tool"
}
