# Sourced by the other scripts: makes sure that the system has what .NET does not bring along.

have_command() { command -v "$1" >/dev/null; }
have_library() { [ "$(uname)" != Linux ] || PATH="$PATH:/sbin" ldconfig -p 2>/dev/null | grep -F "$1" >/dev/null; }
have_font() { [ "$(uname)" != Linux ] || fc-list "$1" 2>/dev/null | grep . >/dev/null; }

missing=()

# want PACKAGE CHECK...: notes the Debian package as missing unless the check succeeds.
want() {
    "${@:2}" || missing+=("$1")
}

want_for_drawing() {
    want fontconfig have_library libfontconfig.so.1
    want fonts-noto-core have_font "Noto Sans Devanagari"
}

want_for_window() {
    want libx11-6 have_library libX11.so.6
    want libxext6 have_library libXext.so.6
    want libgl1 have_library libGL.so.1
}

# Installs what is missing on Debian and its kin. Elsewhere, or if that fails, it names the packages and carries on.
install_missing() {
    if ! have_command dotnet; then
        echo "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download" >&2
        exit 1
    fi
    [ ${#missing[@]} -gt 0 ] || return 0

    local as_root=(env)
    [ "$(id -u)" = 0 ] || as_root=(sudo env)
    if have_command apt-get && have_command "${as_root[0]}"; then
        echo "Installing system packages: ${missing[*]}" >&2
        "${as_root[@]}" apt-get update -qq >/dev/null || true
        "${as_root[@]}" DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "${missing[@]}" >/dev/null && return 0
    fi
    echo "Missing, by their Debian names: ${missing[*]}. Please install them." >&2
}

# quietly COMMAND ARGUMENTS...: runs a command of dotnet, and shows its output only if it fails.
quietly() {
    local output
    export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
    output=$(dotnet "$@" --verbosity quiet 2>&1) || {
        echo "$output" >&2
        return 1
    }
}

build() { quietly build "$@"; }

# publish PROJECT: makes artifacts/publish/NAME/Release, compiled ahead of time so that no first use of a screen waits for the JIT.
# That takes a compiler from NuGet; without it the program is the same, only slower to start.
publish() {
    quietly publish "$1" -p:PublishReadyToRun=true 2>/dev/null || quietly publish "$1"
}
