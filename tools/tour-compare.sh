#!/usr/bin/env bash
# Compares two viewpoint tours picture by picture (ImageMagick's compare): prints, for each view that differs, how
# many pixels differ by more than a small fuzz, so a change that should not move anything on screen is checked.
#   tools/tour-compare.sh BEFORE_DIR AFTER_DIR [fuzz%]
set -euo pipefail
before=${1:?before folder}; after=${2:?after folder}; fuzz=${3:-2}
command -v compare >/dev/null || { echo "ImageMagick's compare is not installed" >&2; exit 2; }
same=0; differ=0
for b in "$before"/*.png; do
  name=$(basename "$b"); a="$after/$name"
  if [[ ! -f "$a" ]]; then echo "missing  $name"; differ=$((differ+1)); continue; fi
  if cmp -s "$b" "$a"; then same=$((same+1)); continue; fi
  pixels=$(compare -metric AE -fuzz "$fuzz%" "$b" "$a" null: 2>&1 || true)
  if [[ "$pixels" == "0" ]]; then same=$((same+1)); else echo "differs  $name  $pixels pixels"; differ=$((differ+1)); fi
done
echo "same: $same  differ: $differ"
[[ $differ -eq 0 ]]
