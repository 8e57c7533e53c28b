"""Gathers the licences of the libraries a published game carries, from the NuGet packages it was built with.

Usage: /usr/bin/python3 library-licences.py DEPS_JSON PACKAGES_DIR OUT_DIR
Reads the published program's .deps.json for its packages (and the runtime pack), copies each package's own
licence and notice files into OUT_DIR as NAME-FILE, and writes OUT_DIR/LIBRARIES.txt: one line a library with its
version and licence as the package declares it. A package that declares none is listed as such (with its project's address), never guessed.
"""
import json
import os
import re
import shutil
import sys

NOTICE = re.compile(r"^(licen[cs]e|copying|third-party-notices)(\.(txt|md))?$", re.IGNORECASE)


def declared_licence(nuspec):
    text = open(nuspec, encoding="utf-8-sig").read()
    match = re.search(r'<license\s+type="(expression|file)"\s*>([^<]+)</license>', text)
    if match:
        kind, value = match.groups()
        return value.strip() if kind == "expression" else None
    url = re.search(r"<licenseUrl>([^<]+)</licenseUrl>", text)
    if url and "deprecateLicenseUrl" not in url.group(1):
        return url.group(1).strip()
    project = re.search(r"<projectUrl>([^<]+)</projectUrl>", text)
    return f"none declared by the package; see {project.group(1).strip()}" if project else None


def main():
    if len(sys.argv) != 4:
        sys.exit("usage: library-licences.py DEPS_JSON PACKAGES_DIR OUT_DIR")
    deps_path, packages, out = sys.argv[1:]
    libraries = json.load(open(deps_path, encoding="utf-8-sig"))["libraries"]
    lines = []
    packaged = [key.removeprefix("runtimepack.").split("/") for key, library in libraries.items()
                if library["type"] in ("package", "runtimepack")]
    for name, version in sorted(packaged, key=lambda item: item[0].lower()):
        folder = os.path.join(packages, name.lower(), version.lower())
        nuspecs = [f for f in os.listdir(folder) if f.endswith(".nuspec")]
        if not nuspecs:
            sys.exit(f"library-licences: no .nuspec in {folder}")
        copied = []
        for file in sorted(os.listdir(folder)):
            if NOTICE.match(file):
                target = f"{name}-{file}" if file.lower().endswith((".txt", ".md")) else f"{name}-{file}.txt"
                shutil.copyfile(os.path.join(folder, file), os.path.join(out, target))
                copied.append(target)
        licence = declared_licence(os.path.join(folder, nuspecs[0]))
        described = ", ".join(([licence] if licence else []) + copied) or "none declared by the package"
        lines.append(f"{name} {version}: {described}")
    with open(os.path.join(out, "LIBRARIES.txt"), "w", encoding="utf-8") as f:
        f.write("Libraries inside this download, with the licence each package declares (files beside this one):\n\n")
        f.write("\n".join(lines) + "\n")


main()
