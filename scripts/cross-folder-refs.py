#!/usr/bin/env python3
# Counts, per pair of game folders, the (file, type) references from one folder to types declared in another.
# Usage: scripts/cross-folder-refs.py [src/Latchkey.Game]. Only // comments are skipped; a name declared in two folders is not counted.
import os, re, sys, collections
root = sys.argv[1] if len(sys.argv) > 1 else 'src/Latchkey.Game'
decl = re.compile(r'\b(?:class|struct|enum|record|interface)\s+([A-Za-z_][A-Za-z0-9_]*)')
folder_of = {}
files = []
for d, _, fs in os.walk(root):
    if '/obj' in d or '/bin' in d: continue
    for f in fs:
        if not f.endswith('.cs'): continue
        p = os.path.join(d, f)
        rel = os.path.relpath(p, root)
        folder = rel.split(os.sep)[0] if os.sep in rel else '(root)'
        text = open(p).read()
        text = re.sub(r'//.*', '', text)
        files.append((folder, p, text))
        for m in decl.finditer(text):
            folder_of.setdefault(m.group(1), set()).add(folder)
ident = re.compile(r'\b[A-Za-z_][A-Za-z0-9_]*\b')
pairs = collections.Counter()
for folder, p, text in files:
    seen = set()
    for name in set(ident.findall(text)):
        homes = folder_of.get(name)
        if not homes or folder in homes or len(homes) > 1: continue
        (home,) = homes
        seen.add((home, name))
    for home, name in seen: pairs[(folder, home)] += 1
total = sum(pairs.values())
print('total cross-folder (file, type) references:', total)
into_core = sum(v for (a, b), v in pairs.items() if b == 'core')
out_core = sum(v for (a, b), v in pairs.items() if a == 'core')
print('into core:', into_core, ' from core:', out_core)
core_uses = collections.Counter(b for (a, b) in pairs if a == 'core')
print('core uses folders:', sorted(b for (a, b) in pairs if a == 'core'))
users = collections.Counter()
for folder, p, text in files:
    if folder == 'core': continue
    names = set(ident.findall(text))
    if any(folder_of.get(n) == {'core'} for n in names): users[folder] += 1
print('files per folder that use core:', dict(users))
