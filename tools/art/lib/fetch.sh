# shellcheck shell=bash
# Fetches the emoji package through npm once, checks it against the registry's published digest, and
# unpacks it into the cache.

PKG_NAME=@lobehub/fluent-emoji-3d
PKG_VERSION=1.1.0
PKG_INTEGRITY=sha512-Wlq2lVStTnr8BDpIJ0pEnTKO4LuDxxqTEhTvRtD1DLRF0me7ogeRQjKoehDHXuVJ2Qaecgl5wRBv60lUAG3h7g==

# fetch_emoji CACHE: leaves the package's pictures in CACHE/package/assets (NAME.webp, 256x256).
fetch_emoji() {
  local cache=$1 tgz digest
  tgz="$cache/lobehub-fluent-emoji-3d-$PKG_VERSION.tgz"
  mkdir -p "$cache"
  if [[ ! -f $tgz ]]; then
    echo "make-art: fetching $PKG_NAME@$PKG_VERSION"
    (cd "$cache" && npm pack "$PKG_NAME@$PKG_VERSION" --silent >/dev/null)
  fi
  digest=$(node -e 'const c=require("crypto"),f=require("fs");
    process.stdout.write("sha512-"+c.createHash("sha512").update(f.readFileSync(process.argv[1])).digest("base64"))' "$tgz")
  if [[ $digest != "$PKG_INTEGRITY" ]]; then
    echo "make-art: $tgz does not match the published digest; delete it and run again" >&2
    return 1
  fi
  if [[ ! -f $cache/package/.unpacked-$PKG_VERSION ]]; then
    rm -rf "$cache/package"
    tar -xzf "$tgz" -C "$cache"
    touch "$cache/package/.unpacked-$PKG_VERSION"
  fi
}

# write_licence CACHE OUT: the MIT licence of the package, with the copyright line its README gives.
write_licence() {
  local cache=$1 out=$2 holder
  holder=$(grep -m1 -o 'Copyright © [0-9]\{4\} \[[^]]*\]' "$cache/package/README.md" | sed 's/\[\([^]]*\)\]/\1/')
  [[ -n $holder ]] || { echo "make-art: no copyright line in the package README" >&2; return 1; }
  cat >"$out" <<LICENCE
$PKG_NAME $PKG_VERSION (https://github.com/lobehub/fluent-emoji), package licence: MIT.
The package ships no licence file; its README reads "$holder. This project is MIT licensed."
The pictures are Microsoft's Fluent Emoji (https://github.com/microsoft/fluentui-emoji), also published
under the MIT licence, Copyright (c) Microsoft Corporation.

MIT License

$holder
Copyright (c) Microsoft Corporation

Permission is hereby granted, free of charge, to any person obtaining a copy
of this software and associated documentation files (the "Software"), to deal
in the Software without restriction, including without limitation the rights
to use, copy, modify, merge, publish, distribute, sublicense, and/or sell
copies of the Software, and to permit persons to whom the Software is
furnished to do so, subject to the following conditions:

The above copyright notice and this permission notice shall be included in all
copies or substantial portions of the Software.

THE SOFTWARE IS PROVIDED "AS IS", WITHOUT WARRANTY OF ANY KIND, EXPRESS OR
IMPLIED, INCLUDING BUT NOT LIMITED TO THE WARRANTIES OF MERCHANTABILITY,
FITNESS FOR A PARTICULAR PURPOSE AND NONINFRINGEMENT. IN NO EVENT SHALL THE
AUTHORS OR COPYRIGHT HOLDERS BE LIABLE FOR ANY CLAIM, DAMAGES OR OTHER
LIABILITY, WHETHER IN AN ACTION OF CONTRACT, TORT OR OTHERWISE, ARISING FROM,
OUT OF OR IN CONNECTION WITH THE SOFTWARE OR THE USE OR OTHER DEALINGS IN THE
SOFTWARE.
LICENCE
}
