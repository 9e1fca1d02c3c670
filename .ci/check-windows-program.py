#!/usr/bin/env python3
"""Checks a Windows program file: GUI subsystem, the icon (the same images as the .ico), and version strings.

usage: check-windows-program.py Shitu.exe Shitu.ico VERSION PRODUCT
"""
import struct
import sys

exe_path, ico_path, version, product = sys.argv[1:5]
exe = open(exe_path, "rb").read()
pe = struct.unpack_from("<I", exe, 0x3C)[0]
assert exe[pe:pe + 4] == b"PE\0\0", "not a PE file"
sections = struct.unpack_from("<H", exe, pe + 6)[0]
optional_size = struct.unpack_from("<H", exe, pe + 20)[0]
optional = pe + 24
assert struct.unpack_from("<H", exe, optional)[0] == 0x20B, "not a 64-bit program"
subsystem = struct.unpack_from("<H", exe, optional + 68)[0]
resource_rva, resource_size = struct.unpack_from("<II", exe, optional + 112 + 2 * 8)

table = optional + optional_size
def offset(rva):
    for i in range(sections):
        _, vsize, vaddr, rsize, raw = struct.unpack_from("<8sIIII", exe, table + 40 * i)
        if vaddr <= rva < vaddr + max(vsize, rsize):
            return rva - vaddr + raw
    raise ValueError("rva outside every section")

base = offset(resource_rva)
def entries(directory):
    named, ids = struct.unpack_from("<HH", exe, base + directory + 12)
    for i in range(named + ids):
        name, target = struct.unpack_from("<II", exe, base + directory + 16 + 8 * i)
        yield name, target

def leaves(type_id):
    """Data of every resource of one type, by id."""
    found = {}
    for name, target in entries(0):
        if name != type_id:
            continue
        for res_id, lang_dir in entries(target & 0x7FFFFFFF):
            for _, leaf in entries(lang_dir & 0x7FFFFFFF):
                rva, size = struct.unpack_from("<II", exe, base + leaf)
                found[res_id] = exe[offset(rva):offset(rva) + size]
    return found

problems = []
if subsystem != 2:
    problems.append(f"subsystem {subsystem}, not 2 (a GUI program)")

ico = open(ico_path, "rb").read()
count = struct.unpack_from("<H", ico, 4)[0]
images = []
for i in range(count):
    size, at = struct.unpack_from("<II", ico, 6 + 16 * i + 8)
    images.append(ico[at:at + size])
icons = leaves(3)
if not leaves(14):
    problems.append("no icon group")
if sorted(icons.values()) != sorted(images):
    problems.append(f"{len(icons)} icon images, not the {count} of {ico_path}")

info = b"".join(leaves(16).values()).decode("utf-16-le", errors="replace")
def value(key):
    at = info.find(key + "\0")
    if at < 0:
        return None
    rest = info[at + len(key):].lstrip("\0")
    return rest.split("\0", 1)[0]
for key, wanted in (("ProductName", product), ("ProductVersion", version), ("FileVersion", version + ".0")):
    if value(key) != wanted:
        problems.append(f"{key} is {value(key)!r}, not {wanted!r}")

print(f"{exe_path}: subsystem {subsystem}, {len(icons)} icon images, ProductName {value('ProductName')}, "
      f"ProductVersion {value('ProductVersion')}, FileVersion {value('FileVersion')}, FileDescription {value('FileDescription')}")
for problem in problems:
    print("  " + problem)
sys.exit(1 if problems else 0)
