#!/usr/bin/env python3
"""Makes the game's voice lines, menu sounds, ambient loops and narration, and prints the voice lines' subtitle timings.

Voice lines are spoken by espeak-ng, in English and French, one clip per page. Every subtitle line of a page takes
as long in both languages (the shorter reading is followed by silence), because the game times the subtitles of
every language from the first one. The menu sounds and the ambient loops are made with sox from tones and noise.

Narration reads the interface aloud for players who turn it on: every title of the interface, notice, item and
document databases, and each page of a document that has no voice of its own, in both languages. A clip is named
by its language and a hash of its text, so the game finds the clip of any text it shows; a text already rendered
is kept as it is (sox's ogg output differs from run to run), and clips of texts no longer in the databases go.

Needs espeak-ng, sox and PyYAML (Debian: apt-get install espeak-ng sox python3-yaml). Run from anywhere:
    scripts/make-audio.py            # writes content/sounds/voice, menu, ambiance and narration
    scripts/make-audio.py narration  # the narration only (after a text database changes)
The subtitle blocks it prints go into content/Default/TextList/wTextnVoices.yaml.
"""
import hashlib
import os
import subprocess
import sys
import tempfile

import yaml

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..")
SOUNDS = os.path.join(ROOT, "content", "sounds")
RATE = 22050
GAP = 0.35  # seconds of silence after every subtitle line

# Who speaks, and the espeak-ng voice for each language.
VOICES = {
    "marthe": ("en-gb+f3", "fr+f3"),
    "ada": ("en-gb+f4", "fr+f4"),
}

# name -> (speaker, pages); a page is a list of (English line, French line): one subtitle each.
LINES = {
    "keepers-letter": ("marthe", [
        [("Dear Elias, the supply boat will be late this month.",
          "Cher Elias, le bateau de ravitaillement aura du retard ce mois-ci."),
         ("Keep the lamp turning.", "Garde la lampe allumée.")],
        [("If the mechanism jams again,", "Si le mécanisme se bloque encore,"),
         ("the spare gear is in your strongbox.", "l'engrenage de rechange est dans ton coffre.")],
        [("Write back soon.", "Réponds-moi vite."), ("M.", "M.")],
    ]),
    "door-locked": ("ada", [
        [("It won't open.", "Elle ne s'ouvre pas."),
         ("The keeper must have locked it and taken the key somewhere.",
          "Le gardien a dû la fermer à clé et ranger la clé quelque part.")],
    ]),
    "lighthouse-arrival": ("ada", [
        [("The lighthouse. It is colder in here.", "Le phare. Il fait plus froid ici."),
         ("Something is moving down here in the dark.", "Quelque chose bouge ici, dans le noir."),
         ("I have to get the lamp burning again.", "Je dois rallumer la lampe.")],
    ]),
    "painting-year": ("ada", [
        [("The lighthouse, on the day it was first lit.", "Le phare, le jour où il fut allumé pour la première fois."),
         ("The painter put the year in the corner.", "Le peintre a mis l'année dans le coin.")],
    ]),
}


# The narration: databases read, the espeak-ng voice and folder of each language (by position in the databases).
NARRATED = ["wUI", "wFeedback", "wItem", "wTextnVoices"]
NARRATION_LANGUAGES = [("en-gb", "en"), ("fr", "fr")]
NARRATION_RATE = 16000


def run(*args):
    subprocess.run(args, check=True, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)


def length(path):
    return float(subprocess.run(["soxi", "-D", path], check=True, capture_output=True, text=True).stdout)


def speak(voice, text, path):
    run("espeak-ng", "-v", voice, "-s", "150", "-w", path, text)


def voice_lines():
    out = os.path.join(SOUNDS, "voice")
    os.makedirs(out, exist_ok=True)
    with tempfile.TemporaryDirectory() as tmp:
        for name, (speaker, pages) in LINES.items():
            timings = []
            for p, page in enumerate(pages, start=1):
                parts = {0: [], 1: []}
                starts, at = [], 0.0
                for k, pair in enumerate(page):
                    spoken = []
                    for lang in (0, 1):
                        raw = os.path.join(tmp, f"{name}-{p}-{k}-{lang}.wav")
                        speak(VOICES[speaker][lang], pair[lang], raw)
                        spoken.append(raw)
                    span = max(length(s) for s in spoken) + GAP
                    for lang in (0, 1):
                        padded = os.path.join(tmp, f"{name}-{p}-{k}-{lang}-pad.wav")
                        run("sox", spoken[lang], "-r", str(RATE), "-c", "1", padded, "pad", "0", f"{span - length(spoken[lang]):.4f}")
                        parts[lang].append(padded)
                    starts.append(round(at, 2))
                    at += span
                for lang, suffix in ((0, "en"), (1, "fr")):
                    target = os.path.join(out, f"{name}-{p}-{suffix}.ogg")
                    run("sox", *parts[lang], "-C", "3", target)
                timings.append(starts)
            print(f"# {name}")
            for lang in (0, 1):
                print("  subtitles:")
                for page, starts in zip(pages, timings):
                    cells = ", ".join(f'[{s:g}, "{pair[lang]}"]' for s, pair in zip(starts, page))
                    print(f"    - [{cells}]")


def menu_sounds():
    out = os.path.join(SOUNDS, "menu")
    os.makedirs(out, exist_ok=True)
    # Short soft tones, one per kind of screen: falling for back, rising for opening, a paper rustle for documents.
    tones = {
        "back": ["synth", "0.12", "sine", "660-440", "fade", "0", "0.12", "0.08"],
        "open": ["synth", "0.12", "sine", "440-660", "fade", "0", "0.12", "0.08"],
        "viewer": ["synth", "0.18", "sine", "520-780", "sine", "780", "fade", "0", "0.18", "0.12"],
        "document": ["synth", "0.25", "pinknoise", "band", "3000", "1500", "fade", "0.02", "0.25", "0.2"],
        "diary": ["synth", "0.3", "pinknoise", "band", "2200", "1200", "fade", "0.03", "0.3", "0.22"],
        "inventory": ["synth", "0.2", "triangle", "330-495", "fade", "0", "0.2", "0.15"],
    }
    for name, effect in tones.items():
        run("sox", "-R", "-n", "-r", str(RATE), "-c", "1", os.path.join(out, f"{name}.wav"), *effect, "gain", "-6")


def ambient_loops():
    out = os.path.join(SOUNDS, "ambiance")
    os.makedirs(out, exist_ok=True)
    # The cottage: a low wind over the house with a slow swell. The lighthouse: the sea below, deeper and wider.
    # Each swell fits a whole number of times into the twelve seconds, so the loop comes round without a jump.
    run("sox", "-R", "-n", "-r", str(RATE), "-c", "1", "-C", "2", os.path.join(out, "cottage-wind.ogg"),
        "synth", "12", "brownnoise", "lowpass", "500", "tremolo", "0.1666667", "40", "gain", "-14")
    run("sox", "-R", "-n", "-r", str(RATE), "-c", "1", "-C", "2", os.path.join(out, "lighthouse-sea.ogg"),
        "synth", "12", "pinknoise", "lowpass", "900", "tremolo", "0.0833333", "70", "gain", "-12")


def narration_key(text):
    """The clip name of a text; the game computes the same (first 16 hex digits of the SHA-1 of its UTF-8)."""
    return hashlib.sha1(text.strip().encode("utf-8")).hexdigest()[:16]


def narrated_texts():
    """Every text to narrate, by language folder: titles without placeholders, and unvoiced document pages."""
    texts = {folder: set() for _, folder in NARRATION_LANGUAGES}
    for name in NARRATED:
        with open(os.path.join(ROOT, "content", "Default", "TextList", name + ".yaml"), encoding="utf-8") as f:
            data = yaml.safe_load(f)
        for entry in data["entries"]:
            for (_, folder), language in zip(NARRATION_LANGUAGES, data["languages"]):
                slot = entry.get(language) or {}
                found = [slot.get("title") or ""]
                if name == "wTextnVoices" and not slot.get("audio"):
                    found += slot.get("pages") or []
                texts[folder].update(t.strip() for t in found if t.strip() and "{" not in t)
    return texts


def narration():
    with tempfile.TemporaryDirectory() as tmp:
        for (voice, folder), texts in zip(NARRATION_LANGUAGES, narrated_texts().values()):
            out = os.path.join(SOUNDS, "narration", folder)
            os.makedirs(out, exist_ok=True)
            wanted = {narration_key(t) + ".ogg": t for t in texts}
            for stale in set(os.listdir(out)) - set(wanted):
                os.remove(os.path.join(out, stale))
            for file, text in sorted(wanted.items()):
                target = os.path.join(out, file)
                if os.path.exists(target):
                    continue
                raw = os.path.join(tmp, "line.wav")
                run("espeak-ng", "-v", voice, "-s", "165", "-w", raw, text)
                run("sox", raw, "-r", str(NARRATION_RATE), "-c", "1", "-C", "-1", target, "norm", "-3")


if __name__ == "__main__":
    if sys.argv[1:] != ["narration"]:
        voice_lines()
        menu_sounds()
        ambient_loops()
    narration()
