# Shared by the scripts at the repository's root, which source it from there.

# What the game needs: fonts, cultures, and the libraries that the window and its drawing load.
game_packages=(fonts-noto-core fonts-noto-cjk fontconfig libgl1 libgl1-mesa-dri
  libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6)

# What the window tests need besides.
test_packages=(xvfb xauth xdotool)

# install_missing PACKAGE...: installs those of the Debian packages that are missing.
install_missing() {
  if ! command -v apt-get >/dev/null; then
    echo "This is not a Debian system; make sure that it has the like of: $*" >&2
    return
  fi

  local missing=() package as_root=()
  for package; do
    [[ $(dpkg-query -W -f='${db:Status-Status}\n' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  # The name of the culture library carries its version, which differs between releases.
  [[ $(/sbin/ldconfig -p) == *libicuuc* ]] || missing+=('^libicu[0-9]+$')
  ((${#missing[@]})) || return 0

  echo "Installing ${missing[*]}"
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >/dev/null
}
