#!/usr/bin/env bash
# Measures how much of a CPU core a page of the game (or any other program) costs when left alone,
# under a virtual X screen of its own with software GL, so that runs compare like with like.
# See tools/README.md ("Measuring CPU").
set -euo pipefail

usage() {
    cat <<'EOF'
usage: tools/measure-cpu.sh [options] SIDE [--vs SIDE]

A SIDE is what runs:
  --scene NAME [GAME OPTIONS...]     the game on that scene; the options after it go to the game
                                     (e.g. --show pause)
  --autoplay SCENE [GAME OPTIONS...] the game's level player playing that level in the window
  --game [GAME OPTIONS...]           the game with only the options given
  -- CMD [ARGS...]                   any other command, for comparing side by side
Everything after the side's first word, up to a lone --vs, belongs to that side.

options:
  --display N        X display number for the virtual screen (default 99); it must be free
  --size WxH         screen size, 24-bit; the game gets the same --size (default 1024x768)
  --settle S         seconds between the start and the measuring window (default 10)
  --window S         seconds measured (default 10)
  --pairs N          with --vs: run A and B in turn N times (A B A B ...); alone: run A N times
  --main-thread      also measure the main thread on its own
  --minimise         minimise the window before settling (needs a window manager, see --wm)
  --wm "CMD [ARGS]"  start this window manager on the screen before the program (split at spaces),
                     e.g. --wm "env LC_ALL=C twm"
  --game-bin PATH    the game's executable (default: build src/Saucery.Desktop in Release and use it)
  --no-build         use the Release build already there
  --label-a TEXT     the name of side A in the table (default: its command line)
  --label-b TEXT     the same for side B
  --keep DIR         keep each run's output and the game's log under DIR
  --dry-run          print what each run would start, run nothing
  -h, --help         print this text

Each run starts a fresh X server and, for the game, a fresh data folder, so no run inherits
another's state. The CPU share is user + system time of every thread of the process (and of its
children still alive), over the window, as a percentage of one core: 200 means two cores busy.
"X server" is the same for the virtual screen, which receives every drawn picture. The game's
drawn frames come from its log's last line, counted over the whole run (start and settle
included), so "drawn/s" and "ms CPU per frame" are averages over the run.
EOF
}

die() { echo "measure-cpu: $*" >&2; exit 2; }

repo=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
display=99 size=1024x768 settle=10 window=10 pairs=0 main_thread=0 minimise=0 wm=""
game_bin="" build=1 keep="" dry_run=0 name_a="" name_b=""

is_number() { [[ $1 =~ ^[0-9]+([.][0-9]+)?$ ]]; }
is_whole() { [[ $1 =~ ^[1-9][0-9]*$ ]]; }

while (($#)); do
    case $1 in
        --scene | --autoplay | --game | --) break ;;
        --display) (($# >= 2)) && [[ $2 =~ ^[0-9]+$ ]] || die "--display needs a display number"; display=$2; shift 2 ;;
        --size) (($# >= 2)) && [[ $2 =~ ^[1-9][0-9]*x[1-9][0-9]*$ ]] || die "--size needs WxH, e.g. 1024x768"; size=$2; shift 2 ;;
        --settle) (($# >= 2)) && is_number "$2" || die "--settle needs a number of seconds"; settle=$2; shift 2 ;;
        --window) (($# >= 2)) && is_number "$2" && [[ ! $2 =~ ^0+([.]0+)?$ ]] || die "--window needs a number of seconds above 0"; window=$2; shift 2 ;;
        --pairs) (($# >= 2)) && is_whole "$2" || die "--pairs needs a whole number above 0"; pairs=$2; shift 2 ;;
        --main-thread) main_thread=1; shift ;;
        --minimise | --minimize) minimise=1; shift ;;
        --wm) (($# >= 2)) || die "--wm needs a command"; wm=$2; shift 2 ;;
        --game-bin) (($# >= 2)) || die "--game-bin needs a path"; game_bin=$2; build=0; shift 2 ;;
        --no-build) build=0; shift ;;
        --label-a) (($# >= 2)) || die "--label-a needs a text"; name_a=$2; shift 2 ;;
        --label-b) (($# >= 2)) || die "--label-b needs a text"; name_b=$2; shift 2 ;;
        --keep) (($# >= 2)) || die "--keep needs a folder"; keep=$2; shift 2 ;;
        --dry-run) dry_run=1; shift ;;
        -h | --help) usage; exit 0 ;;
        --vs) die "--vs comes after the first side" ;;
        *) die "unknown option \"$1\" (--help lists them)" ;;
    esac
done
(($#)) || die "nothing to run: give --scene NAME, --autoplay SCENE, --game or -- CMD (--help)"

# Split the rest at the first lone --vs into side A and side B.
side_a=() side_b=() have_b=0
for arg in "$@"; do
    if ((have_b)); then side_b+=("$arg")
    elif [[ $arg == --vs ]]; then have_b=1
    else side_a+=("$arg"); fi
done
((have_b)) && ((${#side_b[@]} == 0)) && die "--vs needs a second side"
((have_b)) && ((pairs == 0)) && pairs=1
((pairs == 0)) && pairs=1
((minimise)) && [[ -z $wm ]] && die "--minimise needs a window manager (--wm CMD): without one no window can be minimised"

# Checks a side and prints its kind: game or command.
side_kind() {
    case $1 in
        --scene | --autoplay)
            (($# >= 2)) && [[ $2 != -* ]] || die "$1 needs a name"
            echo game ;;
        --game) echo game ;;
        --)
            (($# >= 2)) || die "-- needs a command"
            echo command ;;
        *) die "a side starts with --scene, --autoplay, --game or --, not \"$1\"" ;;
    esac
}
kind_a=$(side_kind "${side_a[@]}")
kind_b=""
((have_b)) && kind_b=$(side_kind "${side_b[@]}")

# A short name for a side, for the table.
side_label() {
    if [[ $1 == -- ]]; then shift; echo "$*"
    elif [[ $1 == --game ]]; then shift; echo "game $*"
    else echo "game $*"; fi
}
label_a=${name_a:-$(side_label "${side_a[@]}")}
label_b=""
((have_b)) && label_b=${name_b:-$(side_label "${side_b[@]}")}

if ((dry_run == 0)); then
    for tool in Xvfb xdpyinfo; do command -v "$tool" >/dev/null || die "$tool is missing (apt-get install xvfb x11-utils)"; done
    ((minimise)) && { command -v xdotool >/dev/null || die "xdotool is missing (apt-get install xdotool)"; }
    [[ -n $wm ]] && { command -v "${wm%% *}" >/dev/null || die "window manager \"$wm\" not found"; }
    if [[ $kind_a == game || $kind_b == game ]]; then
        if ((build)); then
            echo "building the game (Release)..." >&2
            dotnet build "$repo/src/Saucery.Desktop" -nologo -v q -c Release >&2 || die "the build failed"
        fi
        [[ -n $game_bin ]] || game_bin="$repo/src/Saucery.Desktop/bin/Release/net10.0/Saucery.Desktop"
        [[ -x $game_bin ]] || die "no game executable at $game_bin (build it, or give --game-bin)"
    fi
fi
[[ -n $game_bin ]] || game_bin="$repo/src/Saucery.Desktop/bin/Release/net10.0/Saucery.Desktop"

work=$(mktemp -d)
server_pid="" wm_pid="" prog_pid=""
cleanup() {
    for pid in $prog_pid $wm_pid $server_pid; do kill -TERM "$pid" 2>/dev/null || true; done
    rm -rf "$work"
}
trap cleanup EXIT
trap 'exit 130' INT TERM

# utime + stime of one /proc stat file, in clock ticks; the name in brackets may hold spaces.
ticks_of() {
    local line
    line=$(cat "$1" 2>/dev/null) || { echo ""; return; }
    line=${line##*) }
    awk '{ print $12 + $13 }' <<<"$line"
}

# The process and its living descendants.
tree_of() {
    local pids=("$1") i=0 child
    while ((i < ${#pids[@]})); do
        for child in $(cat /proc/"${pids[i]}"/task/*/children 2>/dev/null); do pids+=("$child"); done
        i=$((i + 1))
    done
    echo "${pids[@]}"
}

# Ticks of every pid in the tree given: "pid:ticks pid:ticks ...".
tree_ticks() {
    local pid out=()
    for pid in $1; do
        local t
        t=$(ticks_of /proc/"$pid"/stat)
        [[ -n $t ]] && out+=("$pid:$t")
    done
    echo "${out[@]}"
}

# Ticks spent between two tree_ticks samples by the pids present in both.
ticks_between() {
    awk -v a="$1" -v b="$2" 'BEGIN {
        n = split(a, xs, " "); for (i = 1; i <= n; i++) { split(xs[i], p, ":"); first[p[1]] = p[2] }
        n = split(b, ys, " "); s = 0
        for (i = 1; i <= n; i++) { split(ys[i], p, ":"); if (p[1] in first) s += p[2] - first[p[1]] }
        print s }'
}

now() { date +%s.%N; }
hz=$(getconf CLK_TCK)

# One run of a side; appends "SIDE N process% main% xserver% drawn steps seconds load" (- where
# unknown) to the results. It runs in this shell, not a subshell, so that an early exit still
# stops what it started.
run_side() {
    local kind=$1 tag=$2; shift 2
    local dir="$work/$tag" cmd=()
    mkdir -p "$dir"
    if [[ $kind == game ]]; then
        mkdir -p "$dir/data"
        local args=("$@")
        [[ ${args[0]} == --game ]] && args=("${args[@]:1}")
        cmd=("$game_bin" --size "$size" --data-dir "$dir/data" --log "$dir/game.log" "${args[@]}")
    else
        cmd=("${@:2}")
    fi
    if ((dry_run)); then
        echo "run $tag: Xvfb :$display -screen 0 ${size}x24; DISPLAY=:$display LIBGL_ALWAYS_SOFTWARE=1 ${cmd[*]}; settle ${settle}s, measure ${window}s" >&2
        return
    fi
    [[ -e /tmp/.X$display-lock || -e /tmp/.X11-unix/X$display ]] && die "display :$display is in use (--display N)"
    Xvfb ":$display" -screen 0 "${size}x24" -nolisten tcp -noreset >"$dir/xvfb.txt" 2>&1 &
    server_pid=$!
    local tries=0
    until xdpyinfo -display ":$display" >/dev/null 2>&1; do
        tries=$((tries + 1))
        ((tries < 100)) && kill -0 "$server_pid" 2>/dev/null || die "the X server on :$display did not start ($(tail -1 "$dir/xvfb.txt"))"
        sleep 0.1
    done
    if [[ -n $wm ]]; then
        # shellcheck disable=SC2086 # the window manager's command line is split at spaces on purpose
        DISPLAY=":$display" $wm >"$dir/wm.txt" 2>&1 &
        wm_pid=$!
        sleep 1
        kill -0 "$wm_pid" 2>/dev/null || die "run $tag: the window manager ended at once ($(tail -1 "$dir/wm.txt"))"
    fi
    local started
    started=$(now)
    DISPLAY=":$display" LIBGL_ALWAYS_SOFTWARE=1 "${cmd[@]}" >"$dir/out.txt" 2>&1 &
    prog_pid=$!
    if ((minimise)); then
        local win="" waited=0
        while [[ -z $win ]] && ((waited < 200)) && kill -0 "$prog_pid" 2>/dev/null; do
            win=$(DISPLAY=":$display" xdotool search --onlyvisible --pid "$prog_pid" 2>/dev/null | head -1) || true
            [[ -z $win ]] && { sleep 0.1; waited=$((waited + 1)); }
        done
        [[ -n $win ]] || die "run $tag: no window of pid $prog_pid to minimise"
        DISPLAY=":$display" xdotool windowminimize "$win" || die "run $tag: the window could not be minimised"
    fi
    sleep "$settle"
    kill -0 "$prog_pid" 2>/dev/null || die "run $tag: the program ended during the settle time (its output: $dir/out.txt)"

    local tree a_tree a_main a_x t0 b_tree b_main b_x t1
    tree=$(tree_of "$prog_pid")
    a_tree=$(tree_ticks "$tree"); a_main=$(ticks_of /proc/"$prog_pid"/task/"$prog_pid"/stat)
    a_x=$(ticks_of /proc/"$server_pid"/stat); t0=$(now)
    local load
    load=$(cut -d' ' -f1 /proc/loadavg)
    sleep "$window"
    kill -0 "$prog_pid" 2>/dev/null || die "run $tag: the program ended inside the measuring window (shorten --window or --settle)"
    b_tree=$(tree_ticks "$tree"); b_main=$(ticks_of /proc/"$prog_pid"/task/"$prog_pid"/stat)
    b_x=$(ticks_of /proc/"$server_pid"/stat); t1=$(now)

    # Stop it as a close button would: a polite signal, then force after 15 s.
    local stopped
    stopped=$(now)
    kill -TERM "$prog_pid" 2>/dev/null || true
    local w=0
    while kill -0 "$prog_pid" 2>/dev/null && ((w < 150)); do sleep 0.1; w=$((w + 1)); done
    if kill -0 "$prog_pid" 2>/dev/null; then
        echo "measure-cpu: run $tag did not stop in 15 s; killed" >&2
        kill -KILL "$prog_pid" 2>/dev/null || true
    fi
    wait "$prog_pid" 2>/dev/null || true
    prog_pid=""
    if [[ -n $wm_pid ]]; then kill -TERM "$wm_pid" 2>/dev/null || true; wait "$wm_pid" 2>/dev/null || true; wm_pid=""; fi
    kill -TERM "$server_pid" 2>/dev/null || true
    wait "$server_pid" 2>/dev/null || true
    server_pid=""

    local drawn=- steps=- line
    if [[ -f $dir/game.log ]] && line=$(grep -o 'window closed after [0-9]* frames ([0-9]* drawn' "$dir/game.log" | tail -1); then
        steps=$(awk '{ print $4 }' <<<"$line")
        drawn=$(awk '{ print substr($6, 2) }' <<<"$line")
    fi
    if [[ -n $keep ]]; then mkdir -p "$keep"; cp -r "$dir" "$keep/"; fi
    awk -v hz="$hz" -v t="$(ticks_between "$a_tree" "$b_tree")" -v m0="$a_main" -v m1="$b_main" -v x0="$a_x" -v x1="$b_x" \
        -v s0="$t0" -v s1="$t1" -v mt="$main_thread" -v d="$drawn" -v st="$steps" -v r0="$started" -v r1="$stopped" -v la="$load" 'BEGIN {
        span = s1 - s0
        main = (mt && m0 != "" && m1 != "") ? sprintf("%.2f", 100 * (m1 - m0) / hz / span) : "-"
        x = (x0 != "" && x1 != "") ? sprintf("%.2f", 100 * (x1 - x0) / hz / span) : "-"
        printf "%.2f %s %s %s %s %.1f %s\n", 100 * t / hz / span, main, x, d, st, r1 - r0, la }' >"$dir/result"
    echo "${tag:0:1} ${tag:1} $(cat "$dir/result")" >>"$results"
    echo "run $tag: $(cat "$dir/result")" >&2
}

median() { sort -g | awk '{ v[NR] = $1 } END { if (NR == 0) print "-"; else if (NR % 2) print v[(NR + 1) / 2]; else printf "%.2f\n", (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

echo "load average before: $(cut -d' ' -f1-3 /proc/loadavg); settle ${settle}s, window ${window}s, screen ${size}x24, LIBGL_ALWAYS_SOFTWARE=1" >&2
results="$work/results"
: >"$results"
for ((i = 1; i <= pairs; i++)); do
    for side in A B; do
        [[ $side == B ]] && ((have_b == 0)) && continue
        if [[ $side == A ]]; then run_side "$kind_a" "A$i" "${side_a[@]}"
        else run_side "$kind_b" "B$i" "${side_b[@]}"; fi
    done
done
((dry_run)) && exit 0
echo "load average after: $(cut -d' ' -f1-3 /proc/loadavg)" >&2

# The table: each run, then each side's medians.
echo "| run | what | process, % of a core | main thread, % | X server, % | frames drawn / steps | drawn per s (run) | ms CPU per drawn frame, process / main | load |"
echo "|---|---|---|---|---|---|---|---|---|"
row() { # side label run cpu main x drawn steps seconds load
    awk -v s="$1" -v l="$2" -v n="$3" -v c="$4" -v m="$5" -v x="$6" -v d="$7" -v st="$8" -v sec="$9" -v la="${10}" 'BEGIN {
        rate = (d != "-" && sec > 0) ? d / sec : ""
        per = (rate != "" && rate > 0) ? sprintf("%.2f", 10 * c / rate) : "-"
        if (per != "-" && m != "-") per = per " / " sprintf("%.2f", 10 * m / rate)
        printf "| %s%s | %s | %s | %s | %s | %s | %s | %s | %s |\n", s, n, l, c, m, x, (d == "-" ? "-" : d " / " st), (rate == "" ? "-" : sprintf("%.1f", rate)), per, la }'
}
while read -r side n cpu main x drawn steps sec load; do
    label=$label_a; [[ $side == B ]] && label=$label_b
    row "$side" "$label" "$n" "$cpu" "$main" "$x" "$drawn" "$steps" "$sec" "$load"
done <"$results"
for side in A B; do
    [[ $side == B ]] && ((have_b == 0)) && continue
    label=$label_a; [[ $side == B ]] && label=$label_b
    col() { awk -v s="$side" -v c="$1" '$1 == s && $c != "-" { print $c }' "$results" | median; }
    cpu=$(col 3) main=$(col 4) x=$(col 5) drawn=$(col 6) steps=$(col 7) sec=$(col 8) load=$(col 9)
    [[ $drawn == - ]] && steps=-
    row "$side" "$label" " median" "$cpu" "$main" "$x" "$drawn" "$steps" "$sec" "$load"
done
