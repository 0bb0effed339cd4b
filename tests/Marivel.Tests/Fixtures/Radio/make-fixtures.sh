#!/bin/sh
# Made once; the results are committed. A 3 s chime of four notes at 22,050 Hz, mono,
# written by the few lines of Python below, then encoded with lame and oggenc (Debian).
set -e
cd "$(dirname "$0")"
python3 - <<'PY'
import math, struct, wave
rate = 22050
frames = []
seed = 12345
for i in range(int(rate * 3)):
    t = i / rate
    f = (523.25, 659.25, 783.99, 1046.5)[min(int(t / 0.75), 3)]
    env = min(1.0, t * 40) * math.exp(-2.5 * (t % 0.75))
    # A breath of noise under the notes, so the encoders have pages to write.
    seed = (seed * 1103515245 + 12345) % 2147483648
    hiss = (seed / 2147483648 - 0.5) * 1600
    frames.append(int(12000 * env * math.sin(2 * math.pi * f * t) + hiss))
with wave.open("chime.wav", "wb") as w:
    w.setnchannels(1); w.setsampwidth(2); w.setframerate(rate)
    w.writeframes(b"".join(struct.pack("<h", s) for s in frames))
PY
lame --quiet -m m -b 32 --resample 22.05 chime.wav chime.mp3
oggenc --quiet -q 0 -o chime.ogg chime.wav
rm chime.wav
