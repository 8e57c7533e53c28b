// Writes one standalone SVG per sprite of the manifest, from the Fluent Emoji Flat iconify JSON.
// Usage: node iconify-svgs.mjs MANIFEST OUTDIR
// Prints "outputName size" per sprite for the rasteriser; exits non-zero, naming every bad line,
// when an icon is missing or a line is malformed, so a typo never turns into a silently absent sprite.
import { readFileSync, writeFileSync, mkdirSync } from 'node:fs';
import { createRequire } from 'node:module';

const [manifestPath, outDir] = process.argv.slice(2);
if (!manifestPath || !outDir) {
  console.error('usage: node iconify-svgs.mjs MANIFEST OUTDIR');
  process.exit(2);
}

const require = createRequire(import.meta.url);
const set = require('@iconify-json/fluent-emoji-flat/icons.json');

// Iconify icons default to the set's size; aliases point at a parent and may flip or rotate it.
function resolve(name, depth = 0) {
  if (depth > 8) return null;
  const icon = set.icons[name];
  if (icon) {
    return {
      body: icon.body,
      left: icon.left ?? set.left ?? 0,
      top: icon.top ?? set.top ?? 0,
      width: icon.width ?? set.width ?? 16,
      height: icon.height ?? set.height ?? 16,
      hFlip: !!icon.hFlip, vFlip: !!icon.vFlip, rotate: icon.rotate ?? 0,
    };
  }
  const alias = set.aliases?.[name];
  if (!alias) return null;
  const parent = resolve(alias.parent, depth + 1);
  if (!parent) return null;
  return {
    ...parent,
    left: alias.left ?? parent.left, top: alias.top ?? parent.top,
    width: alias.width ?? parent.width, height: alias.height ?? parent.height,
    hFlip: parent.hFlip !== !!alias.hFlip, vFlip: parent.vFlip !== !!alias.vFlip,
    rotate: (parent.rotate + (alias.rotate ?? 0)) % 4,
  };
}

function toSvg(icon, size) {
  const { left, top, width, height } = icon;
  const transforms = [];
  if (icon.hFlip || icon.vFlip) {
    const sx = icon.hFlip ? -1 : 1, sy = icon.vFlip ? -1 : 1;
    const tx = icon.hFlip ? 2 * left + width : 0, ty = icon.vFlip ? 2 * top + height : 0;
    transforms.push(`translate(${tx} ${ty}) scale(${sx} ${sy})`);
  }
  if (icon.rotate) {
    transforms.push(`rotate(${icon.rotate * 90} ${left + width / 2} ${top + height / 2})`);
  }
  const body = transforms.length ? `<g transform="${transforms.join(' ')}">${icon.body}</g>` : icon.body;
  return `<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" ` +
    `width="${size}" height="${size}" viewBox="${left} ${top} ${width} ${height}">${body}</svg>\n`;
}

const errors = [];
const seen = new Map();
const jobs = [];
readFileSync(manifestPath, 'utf8').split(/\r?\n/).forEach((raw, i) => {
  const line = raw.trim();
  if (line === '' || line.startsWith('#')) return;
  const where = `${manifestPath}:${i + 1}`;
  const parts = line.split(/\s+/);
  if (parts.length !== 3) { errors.push(`${where}: expected "outputName iconifyName size": ${line}`); return; }
  const [out, iconName, sizeText] = parts;
  const size = Number(sizeText);
  if (!/^[a-z0-9_]+$/.test(out)) errors.push(`${where}: output name must be lower-case letters, digits and _: ${out}`);
  if (!Number.isInteger(size) || size < 16 || size > 1024) errors.push(`${where}: bad size ${sizeText}`);
  if (seen.has(out)) errors.push(`${where}: output name ${out} already used on line ${seen.get(out)}`);
  seen.set(out, i + 1);
  const icon = resolve(iconName);
  if (!icon) { errors.push(`${where}: no icon "${iconName}" in @iconify-json/fluent-emoji-flat`); return; }
  jobs.push({ out, icon, size });
});

if (errors.length) {
  for (const e of errors) console.error(e);
  console.error(`${errors.length} error(s) in the sprite manifest; nothing written`);
  process.exit(1);
}

mkdirSync(outDir, { recursive: true });
for (const { out, icon, size } of jobs) {
  writeFileSync(`${outDir}/${out}.svg`, toSvg(icon, size));
  console.log(`${out} ${size}`);
}
