#!/usr/bin/env python3
"""Prints the import graph between the game's folders: one `from -> to` line per edge, then the loops.

A file imports a folder when it has `using DinoPairs.X;` or names `DinoPairs.X.` in its code; a
folder is the namespace below `DinoPairs` (art's two namespaces count apart). Usage:
    tools/imports/graph.py [src/Game]
"""
import pathlib
import re
import sys

ROOT = pathlib.Path(sys.argv[1] if len(sys.argv) > 1 else "src/Game")
NAMESPACE = re.compile(r"^namespace\s+DinoPairs(?:\.([\w.]+))?\s*;", re.M)
USING = re.compile(r"^using\s+(?:static\s+)?(?:\w+\s*=\s*)?DinoPairs\.([\w.]+)\s*;", re.M)
QUALIFIED = re.compile(r"\bDinoPairs\.((?:[A-Z]\w*\.)*[A-Z]\w*)\.")
COMMENT = re.compile(r"//.*?$|/\*.*?\*/", re.M | re.S)
STRING = re.compile(r'"(?:\\.|[^"\\])*"')


def folder_of(namespace):
    return (namespace or "(root)").replace(".", "/")


def main():
    files = sorted(p for p in ROOT.rglob("*.cs") if "obj" not in p.parts and "bin" not in p.parts)
    namespaces = set()
    parsed = []
    for path in files:
        text = path.read_text(encoding="utf-8")
        found = NAMESPACE.search(text)
        if not found:
            continue
        namespaces.add(found.group(1) or "")
        parsed.append((found.group(1) or "", STRING.sub('""', COMMENT.sub("", text))))

    def known(name):
        # The longest namespace that the imported name starts with (a `using` of a type's namespace).
        parts = name.split(".")
        for end in range(len(parts), 0, -1):
            candidate = ".".join(parts[:end])
            if candidate in namespaces:
                return candidate
        return None

    edges = set()
    for own, code in parsed:
        for match in list(USING.finditer(code)) + list(QUALIFIED.finditer(USING.sub("", NAMESPACE.sub("", code)))):
            target = known(match.group(1))
            if target is not None and target != own:
                edges.add((folder_of(own), folder_of(target)))

    for source, target in sorted(edges):
        print(f"{source} -> {target}")
    loops = strongly_connected({s for s, _ in edges} | {t for _, t in edges}, edges)
    print()
    if not loops:
        print("loops: none")
    for group in loops:
        print("loop: " + ", ".join(sorted(group)))
        for source, target in sorted(edges):
            if source in group and target in group:
                print(f"  {source} -> {target}")


def strongly_connected(nodes, edges):
    """Tarjan's algorithm: the groups of two or more folders that reach each other."""
    successors = {node: sorted(t for s, t in edges if s == node) for node in nodes}
    index, low, stack, on_stack, groups = {}, {}, [], set(), []

    def visit(node):
        index[node] = low[node] = len(index)
        stack.append(node)
        on_stack.add(node)
        for nxt in successors[node]:
            if nxt not in index:
                visit(nxt)
                low[node] = min(low[node], low[nxt])
            elif nxt in on_stack:
                low[node] = min(low[node], index[nxt])
        if low[node] == index[node]:
            group = set()
            while True:
                member = stack.pop()
                on_stack.discard(member)
                group.add(member)
                if member == node:
                    break
            if len(group) > 1:
                groups.append(group)

    for node in sorted(nodes):
        if node not in index:
            visit(node)
    return sorted(groups, key=lambda g: sorted(g))


if __name__ == "__main__":
    main()
