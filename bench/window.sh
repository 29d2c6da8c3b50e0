#!/usr/bin/env bash
# The game's window figures set against bench/WindowReference, raylib alone drawing the same number of meshes and
# triangles, in alternating runs (game, reference, game, reference ...) so that load from the rest of the machine
# falls on both alike. Prints each run with the load at its start, then medians and game/reference ratios for:
#   race      DragCity with the scripted racer, frame time p50 / p95 (--bench, uncapped)
#   showroom  the showroom, frame time p50 / p95
#   menu      the idle menu at its frame-rate cap: CPU over 10 s from /proc, and frames a second
#   start     process start to the first frame shown
#   memory    the window's RSS on the first menu and after each race of a menu-race-menu-race-menu walk
#             (bench/WindowWalk, the project's own build; WALK=PATH measures another)
# Needs a display (DISPLAY, e.g. under Xvfb). Options:
#   --rounds N        alternating pairs per figure (default 3)
#   --only LIST       comma-separated figures from the list above (default all)
#   --game PATH       the game's executable to measure (default: a Release build of src/Vortex made here)
#   --menu-cap N      frame-rate cap of the idle menu, given to both programs (default 60)
#   --no-build        use the builds already there
set -euo pipefail

here=$(cd "$(dirname "$0")" && pwd)
root=$(dirname "$here")
rounds=3 only=race,showroom,menu,start,memory game="" menu_cap=60 build=1
while [ $# -gt 0 ]; do
    case "$1" in
        --rounds) rounds=$2; shift 2 ;;
        --only) only=$2; shift 2 ;;
        --game) game=$2; shift 2 ;;
        --menu-cap) menu_cap=$2; shift 2 ;;
        --no-build) build=0; shift ;;
        -h|--help) sed -n '2,16p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
        *) echo "window.sh: unknown option $1 (try --help)" >&2; exit 2 ;;
    esac
done
if [ -z "${DISPLAY:-}" ]; then echo "window.sh: no DISPLAY; run it on a desktop or under Xvfb" >&2; exit 1; fi

if [ "$build" = 1 ]; then
    dotnet build "$root/bench/WindowReference" -c Release -v q -nologo >/dev/null
    wants memory && dotnet build "$root/bench/WindowWalk" -c Release -v q -nologo >/dev/null
    [ -n "$game" ] || dotnet build "$root/src/Vortex" -c Release -v q -nologo >/dev/null
fi
reference="$root/bench/WindowReference/bin/Release/net10.0/window-reference"
walk=${WALK:-"$root/bench/WindowWalk/bin/Release/net10.0/window-walk"}
game=${game:-"$root/src/Vortex/bin/Release/net10.0/Vortex"}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
ticks=$(getconf CLK_TCK)
# An older build without the option runs its menu at whatever rate it ran then.
menu_pacing="--fps-cap $menu_cap"
"$game" --help | grep -q -- --fps-cap || menu_pacing=""

wants() { case ",$only," in *",$1,"*) return 0 ;; *) return 1 ;; esac; }
load() { cut -d' ' -f1 /proc/loadavg; }
# The first number after the given words in a file, or "-" when it is not there.
field() { grep -oP "$2 \K[0-9.]+" "$1" | head -1 || echo "-"; }
median() { tr ' ' '\n' | grep -v '^-\?$' | sort -g | awk '{ v[NR] = $1 } END { if (NR == 0) print "-"; else if (NR % 2) print v[(NR + 1) / 2]; else printf "%.2f\n", (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (a == "-" || b == "-" || b == 0) print "-"; else printf "%.2f\n", a / b }'; }
# A fresh profile for every game run, so no run inherits another's progress.
play() { local out=$1; shift; rm -f "$work/profile.db"; "$game" --profile "$work/profile.db" "$@" >"$out" 2>&1 || true; }
# CPU use of a process over 10 s from /proc (user + system, all threads; 100 = one core), after 3 s to settle.
cpu_of() {
    local pid=$1 a b
    sleep 3
    a=$(awk '{ print $14 + $15 }' "/proc/$pid/stat")
    sleep 10
    b=$(awk '{ print $14 + $15 }' "/proc/$pid/stat" 2>/dev/null || echo "$a")
    awk -v a="$a" -v b="$b" -v t="$ticks" 'BEGIN { printf "%.0f\n", (b - a) / t / 10 * 100 }'
}

declare -A results
add() { results[$1]="${results[$1]:-} $2"; }

frame_figure() { # name, game arguments...
    local name=$1; shift
    for ((i = 1; i <= rounds; i++)); do
        local l=$(load)
        play "$work/game.txt" "$@" --bench
        local p50=$(field "$work/game.txt" "frame time p50") p95=$(field "$work/game.txt" "ms, p95")
        local draws=$(field "$work/game.txt" "lit surfaces") tris=$(field "$work/game.txt" "draws and")
        add "$name.game.p50" "$p50"; add "$name.game.p95" "$p95"
        echo "$name game      load $l: p50 $p50 ms, p95 $p95 ms ($draws draws, $tris triangles)"
        l=$(load)
        "$reference" --draws "${draws%.*}" --triangles "${tris%.*}" --seconds 12 >"$work/ref.txt" 2>&1 || true
        local r50=$(field "$work/ref.txt" "frame time p50") r95=$(field "$work/ref.txt" "ms, p95")
        add "$name.ref.p50" "$r50"; add "$name.ref.p95" "$r95"
        echo "$name reference load $l: p50 $r50 ms, p95 $r95 ms"
    done
}

if wants race; then frame_figure race --autoplay drag-perfect --exit-after 25; fi
if wants showroom; then frame_figure showroom --scene Showroom --exit-after 12; fi

if wants menu; then
    # The menu's own counts, for the reference to draw the same.
    play "$work/counts.txt" --scene Menu --bench --exit-after 4
    menu_draws=$(field "$work/counts.txt" "lit surfaces"); menu_tris=$(field "$work/counts.txt" "draws and")
    for ((i = 1; i <= rounds; i++)); do
        l=$(load)
        rm -f "$work/profile.db"
        "$game" --profile "$work/profile.db" --scene Menu --bench $menu_pacing --exit-after 15 >"$work/game.txt" 2>&1 &
        c=$(cpu_of $!); wait || true
        fps=$(grep -oP "ms mean \(\K[0-9]+" "$work/game.txt" || echo "-")
        add menu.game.cpu "$c"; add menu.game.fps "$fps"
        echo "menu game      load $l: CPU $c %, $fps fps ($menu_draws draws, $menu_tris triangles)"
        l=$(load)
        "$reference" --draws "${menu_draws%.*}" --triangles "${menu_tris%.*}" --fps-cap "$menu_cap" --seconds 15 >"$work/ref.txt" 2>&1 &
        c=$(cpu_of $!); wait || true
        fps=$(grep -oP "ms mean \(\K[0-9]+" "$work/ref.txt" || echo "-")
        add menu.ref.cpu "$c"; add menu.ref.fps "$fps"
        echo "menu reference load $l: CPU $c %, $fps fps"
    done
fi

if wants start; then
    for ((i = 1; i <= rounds * 2; i++)); do
        l=$(load)
        play "$work/game.txt" --bench --exit-after 0
        g=$(field "$work/game.txt" "first frame shown")
        "$reference" --draws 1 --triangles 2 --first-frame-exit >"$work/ref.txt" 2>&1 || true
        r=$(field "$work/ref.txt" "first frame shown")
        add start.game "$g"; add start.ref "$r"
        echo "start load $l: game $g ms, reference $r ms"
    done
fi

if wants memory; then
    l=$(load)
    "$walk" --races 2 >"$work/walk.txt" 2>&1 || echo "memory: the walk did not finish cleanly (see below)"
    grep "^walk:" "$work/walk.txt" | sed "s/^walk:/memory load $l:/" || tail -5 "$work/walk.txt"
    results[memory.first]=$(grep -oP "walk: menu 0, RSS \K[0-9]+" "$work/walk.txt" || echo "-")
    results[memory.last]=$(grep -oP "walk: menu 2, RSS \K[0-9]+" "$work/walk.txt" || echo "-")
fi

echo
echo "figure | game | reference | ratio (medians of $rounds alternating pairs)"
for name in race showroom; do
    wants $name || continue
    for p in p50 p95; do
        g=$(echo ${results[$name.game.$p]:-} | median); r=$(echo ${results[$name.ref.$p]:-} | median)
        echo "$name frame $p | $g ms | $r ms | $(ratio "$g" "$r")"
    done
done
if wants menu; then
    g=$(echo ${results[menu.game.cpu]:-} | median); r=$(echo ${results[menu.ref.cpu]:-} | median)
    echo "idle menu CPU over 10 s | $g % ($(echo ${results[menu.game.fps]:-} | median) fps) | $r % ($(echo ${results[menu.ref.fps]:-} | median) fps, capped at $menu_cap) | $(ratio "$g" "$r")"
fi
if wants start; then
    g=$(echo ${results[start.game]:-} | median); r=$(echo ${results[start.ref]:-} | median)
    echo "process start to first frame | $g ms | $r ms | $(ratio "$g" "$r")"
fi
if wants memory; then
    echo "window RSS, last menu over first | ${results[memory.last]} MiB | ${results[memory.first]} MiB | $(ratio "${results[memory.last]}" "${results[memory.first]}")"
fi
