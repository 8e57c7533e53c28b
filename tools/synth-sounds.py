#!/usr/bin/python3
"""Synthesises the game's sounds into assets/audio/ as 16-bit PCM mono WAV files at 44100 Hz.

Standard library only (wave, math, struct, random with fixed seeds), so any Debian python3 runs it and
a re-run writes the same bytes. Effects are short one-shots levelled to the same loudness (a K-weighted
momentary loudness, as in ITU BS.1770, with a peak ceiling), so no effect jumps out of the mix; the
shower hiss is a seamless 1.5 s loop and music.wav a 32 s loop whose notes and echoes wrap round the
seam, peaking at -6 dBFS.

Usage: synth-sounds.py [OUTDIR]   (default: assets/audio beside this tools folder)
"""
import array
import math
import random
import sys
import wave
from pathlib import Path

SR = 44100
TAU = 2 * math.pi

# Loudness of every one-shot (LUFS-like, K-weighted momentary maximum) and the ceilings on top of it.
EFFECT_LOUDNESS = -16.0
EFFECT_PEAK_DB = -3.0
SHOWER_LOUDNESS = -20.0  # a loop that runs under the one-shots sits a little lower
MUSIC_PEAK_DB = -6.0


# ---------------------------------------------------------------- small building blocks

def silence(seconds):
    return [0.0] * int(round(seconds * SR))


def mix_into(dst, src, at_seconds=0.0, gain=1.0, wrap=False):
    """Adds src into dst starting at a time; with wrap the tail continues at the start (loops)."""
    start = int(round(at_seconds * SR))
    n = len(dst)
    for i, v in enumerate(src):
        j = start + i
        if wrap:
            dst[j % n] += v * gain
        elif 0 <= j < n:
            dst[j] += v * gain
    return dst


def midi_hz(note):
    return 440.0 * 2 ** ((note - 69) / 12)


def envelope_adr(n, attack, decay_tau, release, hold=None):
    """Attack ramp, exponential decay with time constant decay_tau, and a release ramp to zero at the end."""
    a = max(1, int(attack * SR))
    r = max(1, int(release * SR))
    out = [0.0] * n
    for i in range(n):
        t = i / SR
        v = (i / a) if i < a else math.exp(-(t - attack) / decay_tau)
        if i >= n - r:
            v *= (n - i) / r
        out[i] = v
    return out


def tone(freq, seconds, partials=((1, 1.0),), attack=0.005, decay_tau=0.3, release=0.02,
         vibrato=0.0, vib_rate=5.5, glide_to=None, phase=0.0):
    """A sum of sine partials (ratio, amplitude) under an attack/decay/release envelope.
    glide_to sweeps the pitch exponentially over the note; vibrato is in semitones."""
    n = int(seconds * SR)
    env = envelope_adr(n, attack, decay_tau, release)
    out = [0.0] * n
    ph = phase
    for i in range(n):
        t = i / SR
        f = freq
        if glide_to:
            f = freq * (glide_to / freq) ** (i / n)
        if vibrato:
            f *= 2 ** (vibrato * math.sin(TAU * vib_rate * t) / 12)
        ph += TAU * f / SR
        s = 0.0
        for ratio, amp in partials:
            s += amp * math.sin(ph * ratio)
        out[i] = s * env[i]
    return out


def noise(rng, seconds):
    return [rng.uniform(-1.0, 1.0) for _ in range(int(seconds * SR))]


class Biquad:
    """RBJ cookbook biquad (direct form I)."""

    def __init__(self, kind, freq, q=0.707, gain_db=0.0):
        w = TAU * freq / SR
        cw, sw = math.cos(w), math.sin(w)
        alpha = sw / (2 * q)
        a_gain = 10 ** (gain_db / 40)
        if kind == 'lowpass':
            b = [(1 - cw) / 2, 1 - cw, (1 - cw) / 2]
            a = [1 + alpha, -2 * cw, 1 - alpha]
        elif kind == 'highpass':
            b = [(1 + cw) / 2, -(1 + cw), (1 + cw) / 2]
            a = [1 + alpha, -2 * cw, 1 - alpha]
        elif kind == 'bandpass':  # constant 0 dB peak gain
            b = [alpha, 0.0, -alpha]
            a = [1 + alpha, -2 * cw, 1 - alpha]
        elif kind == 'highshelf':
            sq = 2 * math.sqrt(a_gain) * alpha
            b = [a_gain * ((a_gain + 1) + (a_gain - 1) * cw + sq),
                 -2 * a_gain * ((a_gain - 1) + (a_gain + 1) * cw),
                 a_gain * ((a_gain + 1) + (a_gain - 1) * cw - sq)]
            a = [(a_gain + 1) - (a_gain - 1) * cw + sq,
                 2 * ((a_gain - 1) - (a_gain + 1) * cw),
                 (a_gain + 1) - (a_gain - 1) * cw - sq]
        else:
            raise ValueError(kind)
        self.b = [x / a[0] for x in b]
        self.a = [x / a[0] for x in a]
        self.x1 = self.x2 = self.y1 = self.y2 = 0.0

    def run(self, xs):
        b0, b1, b2 = self.b
        _, a1, a2 = self.a
        x1, x2, y1, y2 = self.x1, self.x2, self.y1, self.y2
        out = [0.0] * len(xs)
        for i, x in enumerate(xs):
            y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2
            x2, x1, y2, y1 = x1, x, y1, y
            out[i] = y
        self.x1, self.x2, self.y1, self.y2 = x1, x2, y1, y2
        return out


def swept_bandpass(xs, freq_at, q):
    """Band-pass whose centre follows freq_at(t); coefficients are refreshed every 64 samples."""
    out = [0.0] * len(xs)
    state = (0.0, 0.0, 0.0, 0.0)
    for block in range(0, len(xs), 64):
        f = Biquad('bandpass', freq_at(block / SR), q)
        f.x1, f.x2, f.y1, f.y2 = state
        out[block:block + 64] = f.run(xs[block:block + 64])
        state = (f.x1, f.x2, f.y1, f.y2)
    return out


def scale(xs, g):
    return [x * g for x in xs]


def multiply(xs, env):
    return [x * e for x, e in zip(xs, env)]


def fade_edges(xs, fade_in=0.002, fade_out=0.01):
    """Ramps the first and last samples so a one-shot starts and ends at zero (no click)."""
    n = len(xs)
    a, r = int(fade_in * SR), int(fade_out * SR)
    for i in range(min(a, n)):
        xs[i] *= i / a
    for i in range(min(r, n)):
        xs[n - 1 - i] *= i / r
    return xs


def remove_dc(xs):
    m = sum(xs) / len(xs)
    return [x - m for x in xs]


# ---------------------------------------------------------------- levels

def peak(xs):
    return max(abs(x) for x in xs) or 1e-12


def db(v):
    return 20 * math.log10(max(v, 1e-12))


def momentary_loudness(xs, wrap=False):
    """Highest K-weighted loudness over 400 ms windows (75 % overlap), in LUFS-like units."""
    pre = Biquad('highshelf', 1681.97, 0.7072, 4.0).run(xs)
    kw = Biquad('highpass', 38.14, 0.5003).run(pre)
    win, hop = int(0.4 * SR), int(0.1 * SR)
    if wrap:
        kw = kw + kw[:win]
    if len(kw) < win:
        kw = kw + [0.0] * (win - len(kw))
    sq = [v * v for v in kw]
    best = 1e-12
    acc = sum(sq[:win])
    i = 0
    while True:
        best = max(best, acc / win)
        if i + hop + win > len(sq):
            break
        acc += sum(sq[i + win:i + win + hop]) - sum(sq[i:i + hop])
        i += hop
    return -0.691 + 10 * math.log10(best)


def level_effect(xs, loudness=EFFECT_LOUDNESS, ceiling_db=EFFECT_PEAK_DB, wrap=False):
    """Gain that brings the effect to the target loudness, lowered if its peak would pass the ceiling."""
    gain = 10 ** ((loudness - momentary_loudness(xs, wrap)) / 20)
    gain = min(gain, 10 ** (ceiling_db / 20) / peak(xs))
    return scale(xs, gain)


# ---------------------------------------------------------------- the effects

def coin(rng):
    # Two bright bell-ish notes a fourth apart (B5 then E6), the second rings out.
    out = silence(0.62)
    partials = ((1, 1.0), (2, 0.35), (3, 0.12), (4.2, 0.05))
    mix_into(out, tone(midi_hz(83), 0.12, partials, attack=0.002, decay_tau=0.08, release=0.03), 0.0, 0.8)
    mix_into(out, tone(midi_hz(88), 0.54, partials, attack=0.002, decay_tau=0.16, release=0.08), 0.075, 1.0)
    return fade_edges(out)


def knock(rng, pitch):
    """One hammer blow on wood: a thump with a falling pitch, a snap of filtered noise, a little ring."""
    body = tone(pitch, 0.2, ((1, 1.0), (2.3, 0.3)), attack=0.001, decay_tau=0.05, release=0.03,
                glide_to=pitch * 0.7)
    snap = Biquad('bandpass', 2600, 1.2).run(noise(rng, 0.03))
    snap = multiply(snap, envelope_adr(len(snap), 0.0005, 0.006, 0.005))
    ring = tone(pitch * 5.1, 0.12, ((1, 1.0),), attack=0.001, decay_tau=0.03, release=0.02)
    out = silence(0.2)
    mix_into(out, body, 0, 1.0)
    mix_into(out, snap, 0, 1.2)
    mix_into(out, ring, 0, 0.12)
    return out


def build(rng):
    # Three knocks, the last a touch harder, as when a nail goes home.
    out = silence(0.95)
    for at, pitch, g in ((0.0, 210, 0.8), (0.27, 200, 0.85), (0.54, 185, 1.0)):
        mix_into(out, knock(rng, pitch * rng.uniform(0.98, 1.02)), at, g)
    return fade_edges(remove_dc(out))


def flush(rng):
    # Noise through a band-pass that swells in, rushes, and drains away with a gurgle.
    n_sec = 1.42
    src = noise(rng, n_sec)
    wobble_rate = 7.5

    def centre(t):
        sweep = 700 + 900 * math.sin(math.pi * min(t / 0.45, 1.0) / 2) - 500 * max(0.0, t - 0.7) / 0.7
        return max(250.0, sweep * (1 + 0.18 * math.sin(TAU * wobble_rate * t)))

    rush = swept_bandpass(src, centre, 1.4)
    low = Biquad('lowpass', 900, 0.7).run(src)
    n = len(src)
    out = [0.0] * n
    for i in range(n):
        t = i / SR
        swell = min(1.0, (t / 0.35) ** 1.5)
        drain = 1.0 if t < 0.75 else math.exp(-(t - 0.75) / 0.28)
        gurgle = 1 - 0.35 * max(0.0, math.sin(TAU * 9.0 * t + 1.3 * math.sin(TAU * 2.1 * t)))
        out[i] = (rush[i] * 1.0 + low[i] * 0.35) * swell * drain * gurgle
    return fade_edges(remove_dc(out), 0.005, 0.05)


def shower(rng):
    # A steady spray hiss that loops without a seam: the tail is cross-faded into the head.
    loop_sec, cross_sec = 1.5, 0.25
    n, f = int(loop_sec * SR), int(cross_sec * SR)
    src = noise(rng, loop_sec + cross_sec + 0.1)
    hp = Biquad('highpass', 1800, 0.6).run(src)
    spray = Biquad('lowpass', 9000, 0.6).run(hp)
    patter = Biquad('bandpass', 4200, 0.9).run(src)
    lead = int(0.1 * SR)  # skip the filters' settling
    y = [spray[lead + i] + 0.4 * patter[lead + i] for i in range(n + f)]
    # Gentle random flutter of the spray, itself periodic over the loop so it too has no seam.
    flutter = [1 + 0.06 * math.sin(TAU * 3 * i / n + 0.7) + 0.04 * math.sin(TAU * 7 * i / n + 2.0)
               for i in range(n)]
    out = y[:n]
    for i in range(f):
        w = (i + 0.5) / f
        out[i] = y[i] * math.sin(w * math.pi / 2) + y[n + i] * math.cos(w * math.pi / 2)
    return remove_dc(multiply(out, flutter))


def click(rng):
    # A tiny tick: a few samples of bright noise and a very short high blip.
    out = silence(0.05)
    tick = Biquad('highpass', 3000, 0.7).run(noise(rng, 0.006))
    tick = multiply(tick, envelope_adr(len(tick), 0.0003, 0.0015, 0.001))
    blip = tone(1750, 0.045, ((1, 1.0), (2, 0.2)), attack=0.0008, decay_tau=0.008, release=0.01)
    mix_into(out, tick, 0, 0.7)
    mix_into(out, blip, 0.001, 1.0)
    return fade_edges(out, 0.0005, 0.01)


def diamond(rng):
    # A quick glittering arpeggio (E major, high) with random sparkle grains and a short shimmer.
    out = silence(1.3)
    bell = ((1, 1.0), (2.0, 0.25), (3.01, 0.12), (5.4, 0.04))
    for k, note in enumerate((88, 92, 95, 100)):
        mix_into(out, tone(midi_hz(note), 0.9 - 0.1 * k, bell, attack=0.002, decay_tau=0.22,
                           release=0.1), 0.055 * k, 0.6)
    for _ in range(14):
        f = rng.uniform(3200, 7000)
        at = rng.uniform(0.05, 0.85)
        g = rng.uniform(0.08, 0.22) * (1 - at)
        mix_into(out, tone(f, 0.09, ((1, 1.0),), attack=0.001, decay_tau=0.025, release=0.02), at, g)
    shimmer = list(out)
    for delay, g in ((0.09, 0.3), (0.17, 0.18), (0.26, 0.1)):
        mix_into(out, shimmer, delay, g)
    return fade_edges(out, 0.002, 0.12)


def upgrade(rng):
    # A rising major arpeggio C5 E5 G5 C6 E6; the last note holds with a light vibrato.
    out = silence(1.1)
    voice = ((1, 1.0), (2, 0.3), (3, 0.15), (4, 0.05))
    notes = (72, 76, 79, 84, 88)
    for k, note in enumerate(notes):
        last = k == len(notes) - 1
        seconds = 0.62 if last else 0.2
        mix_into(out, tone(midi_hz(note), seconds, voice, attack=0.006, decay_tau=0.3 if last else 0.1,
                           release=0.15 if last else 0.05, vibrato=0.15 if last else 0.0), 0.075 * k,
                 1.0 if last else 0.8)
    return fade_edges(out, 0.002, 0.08)


def error(rng):
    # Two soft low buzzes, the second lower: a square-ish tone rounded off by a low-pass.
    out = silence(0.5)
    buzz = ((1, 1.0), (3, 0.33), (5, 0.2), (7, 0.14), (9, 0.11))
    for at, note in ((0.0, 50), (0.2, 46)):
        mix_into(out, tone(midi_hz(note), 0.17, buzz, attack=0.012, decay_tau=0.5, release=0.06), at)
    out = Biquad('lowpass', 700, 0.7).run(out)
    return fade_edges(remove_dc(out), 0.002, 0.05)


def pop(rng):
    # A bubble: a sine whose pitch flicks upwards as it dies away.
    out = silence(0.13)
    mix_into(out, tone(380, 0.11, ((1, 1.0), (2, 0.12)), attack=0.0015, decay_tau=0.035, release=0.03,
                       glide_to=1250))
    return fade_edges(out, 0.001, 0.02)


def cash(rng):
    # A register: the drawer's clack, then a bright inharmonic "ching" and a softer second bell.
    out = silence(1.2)
    clack = Biquad('bandpass', 1200, 1.0).run(noise(rng, 0.05))
    clack = multiply(clack, envelope_adr(len(clack), 0.0005, 0.01, 0.01))
    thump = tone(140, 0.08, ((1, 1.0),), attack=0.001, decay_tau=0.02, release=0.02, glide_to=90)
    mix_into(out, clack, 0, 0.9)
    mix_into(out, thump, 0, 0.6)
    ching = ((1, 1.0), (2.32, 0.5), (3.86, 0.3), (5.1, 0.18), (6.8, 0.08))
    mix_into(out, tone(2093, 1.05, ching, attack=0.001, decay_tau=0.28, release=0.15), 0.06, 0.7)
    mix_into(out, tone(2637, 0.9, ching, attack=0.001, decay_tau=0.22, release=0.15), 0.1, 0.45)
    return fade_edges(remove_dc(out), 0.001, 0.1)


# ---------------------------------------------------------------- the music loop

BPM = 120
BEAT = 60.0 / BPM
BARS = 16
LOOP_SECONDS = BARS * 4 * BEAT  # 32 s

# C major, one chord per bar (the last bar turns to G for the way back to the top).
CHORDS = [
    ('C', 0), ('Am', 0), ('F', 0), ('G', 0), ('C', 0), ('Am', 0), ('Dm', 0), ('G', 0),
    ('F', 0), ('G', 0), ('Em', 0), ('Am', 0), ('F', 0), ('G', 0), ('C', 0), ('C', 'G'),
]
CHORD_NOTES = {  # MIDI notes of the triad in the fourth octave, root first
    'C': (60, 64, 67), 'Dm': (62, 65, 69), 'Em': (64, 67, 71), 'F': (65, 69, 72),
    'G': (67, 71, 74), 'Am': (69, 72, 76),
}

# Melody: (MIDI note or None for a rest, beats), four beats a bar.
MELODY = [
    [(76, .5), (79, .5), (84, 1), (83, .5), (81, .5), (79, 1)],
    [(81, .5), (84, .5), (88, 1), (86, .5), (84, .5), (81, 1)],
    [(77, .5), (81, .5), (84, 1), (81, .5), (79, .5), (77, 1)],
    [(79, 1.5), (81, .5), (83, 1), (86, 1)],
    [(88, .5), (86, .5), (84, 1), (79, .5), (76, .5), (79, 1)],
    [(81, .5), (83, .5), (84, 1), (88, .5), (86, .5), (84, 1)],
    [(86, .5), (84, .5), (81, 1), (77, .5), (81, .5), (86, 1)],
    [(83, 1), (81, .5), (83, .5), (79, 2)],
    [(84, 1.5), (81, .5), (77, 1), (81, 1)],
    [(83, 1.5), (79, .5), (74, 1), (79, 1)],
    [(76, .5), (79, .5), (83, 1), (79, .5), (83, .5), (88, 1)],
    [(84, 1.5), (83, .5), (81, 2)],
    [(77, .5), (79, .5), (81, .5), (84, .5), (86, 1), (84, 1)],
    [(83, .5), (81, .5), (79, .5), (81, .5), (83, 1), (86, 1)],
    [(88, 1.5), (86, .5), (84, 1), (79, 1)],
    [(84, 1.5), (79, .5), (83, 1), (86, 1)],
]


def marimba(freq, seconds):
    """The melody voice: a soft mallet tone with a short woody transient."""
    body = tone(freq, seconds + 0.35, ((1, 1.0), (2, 0.18), (3, 0.05)), attack=0.004,
                decay_tau=0.32, release=0.12)
    strike = tone(freq * 4, 0.06, ((1, 1.0),), attack=0.001, decay_tau=0.012, release=0.02)
    return mix_into(body, strike, 0, 0.12)


def pluck(freq, seconds):
    """The chord voice: a light, short, rounded pluck (ukulele-ish)."""
    return tone(freq, seconds, ((1, 1.0), (2, 0.3), (3, 0.1)), attack=0.003, decay_tau=0.1, release=0.05)


def bass_note(freq, seconds):
    return tone(freq, seconds, ((1, 1.0), (2, 0.25), (3, 0.06)), attack=0.008, decay_tau=0.6,
                release=0.06)


def pad_note(freq, seconds):
    return tone(freq, seconds, ((1, 1.0), (2, 0.08)), attack=0.5, decay_tau=6.0, release=0.6,
                vibrato=0.05, vib_rate=4.0)


def kick(rng):
    out = tone(110, 0.22, ((1, 1.0),), attack=0.001, decay_tau=0.07, release=0.04, glide_to=45)
    return out


def snare(rng):
    n = Biquad('bandpass', 1800, 0.8).run(noise(rng, 0.14))
    n = multiply(n, envelope_adr(len(n), 0.001, 0.045, 0.03))
    body = tone(190, 0.1, ((1, 1.0),), attack=0.001, decay_tau=0.03, release=0.03)
    return mix_into(n, body, 0, 0.4)


def shaker(rng, seconds=0.06):
    n = Biquad('highpass', 6000, 0.7).run(noise(rng, seconds))
    return multiply(n, envelope_adr(len(n), 0.004, 0.015, 0.02))


def music(rng):
    n = int(round(LOOP_SECONDS * SR))
    melody_bus = [0.0] * n
    rest = [0.0] * n
    bar = 4 * BEAT

    for b, notes in enumerate(MELODY):
        assert abs(sum(d for _, d in notes) - 4) < 1e-9, f'melody bar {b + 1} is not four beats'
        t = b * bar
        for note, beats in notes:
            if note is not None:
                mix_into(melody_bus, marimba(midi_hz(note), beats * BEAT), t, 0.5, wrap=True)
            t += beats * BEAT

    for b, (first, second) in enumerate(CHORDS):
        t0 = b * bar
        halves = [(first, 0, 4)] if not second else [(first, 0, 2), (second, 2, 4)]
        for name, beat_from, beat_to in halves:
            triad = CHORD_NOTES[name]
            root = midi_hz(triad[0] - 24)
            fifth = midi_hz(triad[2] - 24)
            # Bass: root on the beat, a pick-up on the "and", the fifth on the third beat.
            if beat_to - beat_from == 4:
                pattern = ((0, 1.4, root), (1.5, 0.45, root), (2, 1.4, fifth), (3.5, 0.45, root))
            else:
                pattern = ((0, 1.4, root), (1.5, 0.45, fifth))
            for beat, beats, f in pattern:
                mix_into(rest, bass_note(f, beats * BEAT), t0 + (beat_from + beat) * BEAT, 0.42, wrap=True)
            # Chord plucks on the off-beats.
            beat = beat_from + 0.5
            while beat < beat_to:
                for k, note in enumerate(triad):
                    mix_into(rest, pluck(midi_hz(note), 0.3), t0 + beat * BEAT + 0.004 * k, 0.11, wrap=True)
                beat += 1
            # A faint pad holds the harmony together.
            for note in triad:
                mix_into(rest, pad_note(midi_hz(note), (beat_to - beat_from) * BEAT + 0.3),
                         t0 + beat_from * BEAT, 0.035, wrap=True)

    # Light percussion: soft kick on 1 and 3, brush snare on 2 and 4, a shaker on the eighths.
    k, s = kick(rng), snare(rng)
    for b in range(BARS):
        for beat in range(4):
            t = (b * 4 + beat) * BEAT
            mix_into(rest, k if beat in (0, 2) else s, t, 0.45 if beat in (0, 2) else 0.16, wrap=True)
        for eighth in range(8):
            t = (b * 4 + eighth / 2) * BEAT
            g = (0.07 if eighth % 2 else 0.045) * rng.uniform(0.8, 1.2)
            mix_into(rest, shaker(rng), t, g, wrap=True)

    # Echo on the melody (dotted eighth and a fainter repeat), read round the loop so it wraps too.
    echo = [0.0] * n
    for delay_beats, g in ((0.75, 0.22), (1.5, 0.1)):
        d = int(round(delay_beats * BEAT * SR))
        for i in range(n):
            echo[i] += melody_bus[(i - d) % n] * g
    echo = Biquad('lowpass', 3500, 0.7).run(echo + echo)[n:]  # second pass: the filter's state wraps

    out = [melody_bus[i] + echo[i] + rest[i] for i in range(n)]
    out = remove_dc(out)
    return scale(out, 10 ** (MUSIC_PEAK_DB / 20) / peak(out))


# ---------------------------------------------------------------- output

def write_wav(path, xs):
    pcm = array.array('h', (max(-32768, min(32767, int(round(x * 32767)))) for x in xs))
    if sys.byteorder == 'big':
        pcm.byteswap()
    with wave.open(str(path), 'wb') as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(SR)
        w.writeframes(pcm.tobytes())


EFFECTS = [
    ('coin', coin), ('build', build), ('flush', flush), ('click', click), ('diamond', diamond),
    ('upgrade', upgrade), ('error', error), ('pop', pop), ('cash', cash),
]


def main(argv):
    out_dir = Path(argv[0]) if argv else Path(__file__).resolve().parent.parent / 'assets' / 'audio'
    out_dir.mkdir(parents=True, exist_ok=True)
    sounds = []
    for name, make in EFFECTS:
        sounds.append((name, level_effect(make(random.Random(f'varo-{name}')))))
    sounds.append(('shower', level_effect(shower(random.Random('varo-shower')), SHOWER_LOUDNESS,
                                          EFFECT_PEAK_DB, wrap=True)))
    sounds.append(('music', music(random.Random('varo-music'))))
    for name, xs in sounds:
        write_wav(out_dir / f'{name}.wav', xs)
        loop = name in ('shower', 'music')
        seam = f', seam step {abs(xs[0] - xs[-1]):.4f}' if loop else ''
        print(f'synth-sounds: {name}.wav {len(xs) / SR:.2f} s, peak {db(peak(xs)):.1f} dBFS, '
              f'loudness {momentary_loudness(xs, loop):.1f}{seam}')
    return 0


if __name__ == '__main__':
    sys.exit(main(sys.argv[1:]))
