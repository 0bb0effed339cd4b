#!/usr/bin/env python3
"""Whole-process figures of the game beside the bare yardstick.

Publishes the game as its release build (Release, linux-x64: one natively compiled
executable where a C linker is found) and bench/Marivel.BareWindow as it always was
(framework-dependent, ReadyToRun), into out/measure; runs them in turn (game, bare,
game, bare, ...), each under its own Xvfb, and prints the median of each figure and
the ratio.

    python3 bench/measure.py [--runs 3] [--modes match,menu,startup] [--no-build]
                             [--game-readytorun] [--bare-native]

--game-readytorun publishes the game framework-dependent with ReadyToRun code, as it
was measured before the native release; --bare-native compiles the yardstick natively
as well, for the comparison of like with like.

The game runs from the Release build's own launcher with a home of its own: the art
cache is warmed by one run first (a returning player; the seed is fixed, so the same
opponent's pictures are met each time), and the idle menu starts from a data folder
past the first-start screens.
"""
import argparse
import json
import os
import statistics
import subprocess
import sys
import tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
OUT = os.path.join(ROOT, "out/measure")
GAME = os.path.join(OUT, "game/Marivel.Desktop")
BARE = os.path.join(OUT, "bare/Marivel.BareWindow")
PUBLISH = ["dotnet", "publish", "-c", "Release", "-r", "linux-x64", "-v", "q", "-nologo"]
# The game's release as a player gets it (its project picks native code or ReadyToRun);
# the yardstick framework-dependent with ReadyToRun code, as it has always been measured.
FRAMEWORK_DEPENDENT = ["--self-contained", "false", "-p:PublishReadyToRun=true"]
NATIVE = ["-p:PublishAot=true", "-p:PublishReadyToRun=false"]
XVFB = ["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24"]

# No spin token: one would keep the menu's spin icon turning, and the menu would not be idle.
MENU_SETUP = """set PlayerName Ana
set WelcomeScreenShowed 1
set FirstTimeReward 1
set GoldenLastRewardTime 2000-01-01T00:00:00
set FirstTime 1
set SpinnerTurns 0
restart
wait 7
"""

# mode: (game arguments, bare arguments, figures compared)
MODES = {
    "startup": (["run", "--start-match", "online", "--seed", "7", "--exit-after-frames", "60", "--stats"], ["60"], ["startup_ms"]),
    "match": (["run", "--start-match", "online", "--seed", "7", "--exit-after-frames", "600", "--stats"], ["600", "load"], ["frame_ms_p99", "rss_mb"]),
    "menu": (["run", "--offline", "--exit-after-frames", "720", "--capped", "--stats"], ["720", "picture"], ["cpu_ms", "rss_mb"]),
}


def linker():
    """The game's project finds its own linker; the yardstick is told the same one."""
    if os.path.exists("/usr/bin/clang") or os.path.exists("/usr/local/bin/clang"):
        return []
    return ["-p:CppCompilerAndLinker=gcc"]


def run(cmd, env):
    out = subprocess.run(XVFB + cmd, env=env, capture_output=True, text=True, timeout=300, check=False)
    for line in out.stdout.splitlines():
        if line.lstrip().startswith("{"):
            return json.loads(line)
    raise RuntimeError(f"{cmd[0]} printed no figures: {out.stderr[-2000:]}")


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--runs", type=int, default=3)
    ap.add_argument("--modes", default="startup,match,menu")
    ap.add_argument("--no-build", action="store_true")
    ap.add_argument("--game-root", default=ROOT, help="publish the game from this source tree (e.g. an export of an older commit)")
    ap.add_argument("--game-readytorun", action="store_true", help="the game framework-dependent with ReadyToRun code")
    ap.add_argument("--bare-native", action="store_true", help="the yardstick compiled natively too")
    args = ap.parse_args()
    if not args.no_build:
        game_extra = FRAMEWORK_DEPENDENT if args.game_readytorun else []
        bare_extra = NATIVE + linker() if args.bare_native else FRAMEWORK_DEPENDENT
        for root, project, folder, extra in ((args.game_root, "src/Marivel.Desktop", "game", game_extra),
                                             (ROOT, "bench/Marivel.BareWindow", "bare", bare_extra)):
            subprocess.run(["rm", "-rf", os.path.join(OUT, folder)], check=True)
            subprocess.run(PUBLISH + extra + [project, "-o", os.path.join(OUT, folder)], cwd=root, check=True, stdout=subprocess.DEVNULL)
    home = tempfile.mkdtemp(prefix="marivel-measure-")
    env = dict(os.environ)
    env["XDG_CACHE_HOME"] = os.path.join(home, "cache")
    env["XDG_DATA_HOME"] = os.path.join(home, "xdg-data")
    alsa = os.path.join(home, "asound.conf")
    with open(alsa, "w", encoding="utf-8") as f:
        f.write("pcm.!default { type null }\nctl.!default { type hw card 0 }\n")
    env["ALSA_CONFIG_PATH"] = alsa
    match_dir = os.path.join(home, "match")
    menu_dir = os.path.join(home, "menu")
    script = os.path.join(home, "menu.shots")
    with open(script, "w", encoding="utf-8") as f:
        f.write(MENU_SETUP)
    # Warm the art cache and get the menu's data folder past its first-start screens.
    subprocess.run(XVFB + [GAME, "shots", "--script", script, "--out", os.path.join(home, "out"), "--offline", "--data-dir", menu_dir], env=env, capture_output=True, check=True)
    run([GAME, "run", "--start-match", "online", "--seed", "7", "--exit-after-frames", "60", "--stats", "--data-dir", match_dir], env)
    with open("/proc/loadavg", encoding="utf-8") as f:
        load_before = f.read().split()[:3]
    print(f"load average before: {' '.join(load_before)}")
    for mode in args.modes.split(","):
        game_args, bare_args, keys = MODES[mode]
        data = menu_dir if mode == "menu" else match_dir
        game, bare = [], []
        for _ in range(args.runs):
            game.append(run([GAME] + game_args + ["--data-dir", data], env))
            bare.append(run([BARE] + bare_args, env))
        for key in keys:
            g = [r[key] for r in game]
            b = [r[key] for r in bare]
            gm, bm = statistics.median(g), statistics.median(b)
            print(f"{mode:8} {key:13} game {gm:9.2f} {g}  bare {bm:9.2f} {b}  ratio {gm / bm:.3f}")
    with open("/proc/loadavg", encoding="utf-8") as f:
        print(f"load average after: {' '.join(f.read().split()[:3])}")
    subprocess.run(["rm", "-rf", home], check=False)
    return 0


if __name__ == "__main__":
    sys.exit(main())
