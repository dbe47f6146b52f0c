// Land and water. TilePainter.cs says what the tile's two pictures hold, and TileFeatures.cs which macros are set.
// The tile says what covers the ground; the repeating patterns give that cover its edges and its grain.
uniform sampler2D uGround;
uniform sampler2D uCover;
uniform sampler2D uImagery;
uniform sampler2D uFields;  // tint, and a random number for each field
uniform sampler2D uTown;    // colour, and the light of the street lamps
uniform sampler2D uGrain;   // blotches, tree crowns, and the slope of ripples
uniform vec4 uTile;         // the tile's origin within the patterns; scale and offset from uv to its pixel centres

// The lengths after which the patterns repeat. Each divides GroundPatterns.PeriodM.
const float FIELDS_M = 8192.0;
const float TOWN_M = 4096.0;
const float GRAIN_M = 2048.0;
const float CLOSE_GRAIN_M = 128.0;
const float OLIVE_SPACING_M = 9.0;
const float VINE_SPACING_M = 2.6;

const vec3 WOODS_TINT = vec3(0.56, 0.64, 0.54);
const vec3 SNOWY_WOODS_TINT = vec3(0.95, 1.05, 1.04);
const vec3 DEEP_WATER = vec3(0.003, 0.020, 0.052);
const vec3 SHELF_WATER = vec3(0.008, 0.055, 0.080);
const vec3 SHALLOW_WATER = vec3(0.050, 0.170, 0.160);
const vec3 SODIUM_LAMP = vec3(1.0, 0.50, 0.16);
const vec3 WHITE_LAMP = vec3(0.95, 0.88, 0.72);
const vec3 POND = vec3(0.12, 0.19, 0.21);
const vec3 OCHRE = vec3(0.84, 0.72, 0.56);
const vec3 TILE = vec3(0.66, 0.40, 0.30);
const vec3 SILT = vec3(96.0, 104.0, 84.0) / 255.0; // TilePainter paints the ground under silty water so
const vec3 SILTY_WATER = vec3(0.030, 0.046, 0.036);
const vec3 SILTY_RIVER = vec3(0.082, 0.080, 0.052);

vec3 slopeNormal(vec2 tilt)
{
    return vec3(tilt.x, sqrt(max(1.0 - dot(tilt, tilt), 0.01)), tilt.y);
}

void land(inout Surface s, vec2 place, vec3 colour, vec4 cover, vec4 grain, vec4 closeGrain)
{
    vec4 field = texture(uFields, place / FIELDS_M);
    float growth = cover.a * 2.0 - 1.0;
    float blotch = grain.r - 0.5;
    float crowns = grain.g - 0.5;

    // Each field has its own threshold, so fields, woods and towns end at hedges rather than fading out.
    float farmed = smoothstep(0.0, 0.2, -growth - 0.08 - 0.6 * field.a);
    float wooded = smoothstep(-0.3, 0.3, growth - 0.3 + blotch * 1.1 + (field.a - 0.5) * 0.25 + crowns * 1.1);
    wooded *= smoothstep(0.02, 0.2, growth);
    float desert = smoothstep(0.55, 0.75, colour.r);
    float scrub = smoothstep(0.15, 0.5, crowns + blotch * 0.5) * (0.7 - 0.55 * desert);
    vec3 open = colour * (1.0 + blotch * 0.34) * mix(vec3(1.0), WOODS_TINT, scrub);
    vec3 woods = mix(colour, vec3(0.30, 0.40, 0.20), 0.4) * WOODS_TINT * (1.0 + crowns * 0.6 + blotch * 0.25);
    woods = mix(woods, woods.rrr * SNOWY_WOODS_TINT, smoothstep(0.6, 0.75, colour.b));
    vec3 crops = colour * mix(field.rgb, field.ggg, 0.25) * (2.0 + blotch * 0.3);

    // Where the summer leaves the land olive-brown, many fields are olive groves: rows of dark, round crowns on ochre
    // soil, each grove turned its own way, which from afar average to a dull olive.
    float summer = smoothstep(-0.015, 0.04, colour.r - colour.g) * (1.0 - desert);
    float grove = summer * step(0.55, fract(field.a * 7.0));
    // The rows' blur is taken from a field's spacing and a pixel's size alone, outside the branch, where a
    // derivative is always known.
    float spacing = OLIVE_SPACING_M * (0.8 + 0.45 * fract(field.a * 13.0));
    float treeBlur = max(length(fwidth(place)), 1e-4) / spacing;
    float leafShade = 1.0;
    if (grove > 0.0)
    {
        // Trees smaller than a pixel show only their share of the ground.
        float crown = 0.2;
        if (treeBlur < 0.7)
        {
            float turn = field.a * 6.2832;
            vec2 rows = mat2(cos(turn), sin(turn), -sin(turn), cos(turn)) * place / spacing;
            vec2 tree = floor(rows);
            // Old groves are planted loosely, trees of every age, with gaps where one has died; some rows run thin.
            // The rows stay rows, but a tree stands a little off its place along them, and the rows wander a little.
            vec2 jitter = (vec2(hash12(tree), hash12(tree + 17.0)) - 0.5) * vec2(0.55, 0.22);
            jitter.y += 0.12 * sin(tree.x * 0.9 + field.a * 40.0);
            float age = hash12(tree + 31.0);
            float radius = (0.12 + 0.3 * age) * step(0.16 + 0.25 * fract(field.a * 29.0), hash12(tree + 53.0));
            float disc = smoothstep(radius + treeBlur, radius - treeBlur, length(fract(rows) - 0.5 - jitter));
            crown = mix(disc, crown, smoothstep(0.25, 0.7, treeBlur));
            // Old trees are darker and greyer than young ones, and each its own shade of silver-green.
            leafShade = mix(mix(0.78 + 0.5 * hash12(tree + 71.0), 1.0, smoothstep(0.25, 0.7, treeBlur)), 1.0, 1.0 - disc);
        }
        // By moonlight the rows of crowns are lost in the dark.
        crown = mix(crown, 0.2, uNight * 0.85);
        vec3 soil = mix(colour, vec3(dot(colour, vec3(0.33))), 0.35) * vec3(1.2, 1.1, 0.98) * (1.0 + blotch * 0.3);
        vec3 leaves = mix(colour * vec3(0.42, 0.48, 0.36), vec3(0.30, 0.33, 0.27), 0.3) * leafShade;
        crops = mix(crops, mix(soil, leaves, crown), grove);
    }

    // Others are vineyards: close rows of vines on bare soil, with a track every few dozen rows, which from afar
    // average to a striped olive-brown.
    float vines = summer * (1.0 - grove) * step(fract(field.a * 7.0), 0.2);
    float rowBlur = max(length(fwidth(place)), 1e-4) / VINE_SPACING_M;
    if (vines > 0.0)
    {
        float turn = field.a * 6.2832 * 3.0;
        float across = dot(place, vec2(cos(turn), sin(turn))) / VINE_SPACING_M;
        float row = abs(fract(across) - 0.5) * 2.0;
        float vine = mix(smoothstep(0.55 + rowBlur, 0.55 - rowBlur, row), 0.42, smoothstep(0.3, 0.8, rowBlur));
        float track = smoothstep(0.9, 0.97, fract(across / 24.0)) * (1.0 - uNight);
        vec3 soil = mix(colour, vec3(dot(colour, vec3(0.33))), 0.25) * vec3(1.25, 1.1, 0.92) * (1.0 + blotch * 0.25);
        vec3 leaves = colour * vec3(0.55, 0.66, 0.40) * (1.0 + crowns * 0.3);
        vine = mix(vine * (1.0 - track), 0.3, uNight * 0.85);
        crops = mix(crops, mix(soil, leaves, vine), vines);
    }

    colour = mix(mix(open, crops, farmed), woods, wooded);
    float pond = 0.0;

#ifdef TOWN
    vec4 town = texture(uTown, place / TOWN_M);
    float density = cover.b - 0.14 - 0.5 * field.a + blotch * 0.2;
    float built = smoothstep(-0.03, 0.1, density);
    float core = smoothstep(0.1, 0.8, density);

    // From afar the pattern averages to one grey, so coarser grain takes over from its roofs.
    float speckle = (crowns * 1.3 + blotch * 0.25) * min(s.distance / 4000.0, 1.0);
    vec3 roofs = town.rgb * vec3(1.0, 1.0, 0.97) * (0.8 + 0.2 * core + 0.3 * field.a - 0.05 + speckle);

    roofs = mix(roofs, roofs * colour * 1.62, desert * 0.6);

    // Where the summer leaves the land olive-brown, towns are built of pale concrete and whitewash under flat roofs.
    float dry = smoothstep(-0.015, 0.04, colour.r - colour.g) * (1.0 - desert);
    // Some houses are washed ochre or cream; from afar they blend.
    float tint = mix(hash12(floor(place / 14.0)), 0.5, smoothstep(1000.0, 3000.0, s.distance));
    vec3 whitewash = mix(vec3(0.86, 0.84, 0.79), OCHRE, tint * 0.7);
    // A share of the houses are roofed in red tile, and the flat roofs are darkened by tanks and panels.
    float tiled = step(0.86, hash12(floor(place / 17.0) + 7.0)) * (1.0 - smoothstep(1500.0, 4000.0, s.distance));
    float clutter = mix(hash12(floor(place / 6.0)), 0.5, smoothstep(400.0, 1200.0, s.distance));
    whitewash = mix(whitewash * (0.86 + 0.14 * clutter), TILE, tiled * 0.8);
    // From afar such a town is one pale sprawl of concrete, its streets and yards lost between the roofs.
    float sprawl = smoothstep(2000.0, 9000.0, s.distance) * (0.4 + 0.6 * core);
    roofs = mix(roofs, whitewash * (0.82 + 0.3 * field.a + speckle * 0.5), dry * (0.6 + 0.3 * sprawl));

    // Whatever is green in the pattern is a garden, and takes the climate's colour; in a desert it is watered.
    float garden = clamp((town.g - town.r) * 14.0, 0.0, 1.0);
    vec3 lawn = mix(open * town.g * (2.3 - desert * 0.5), town.rgb * vec3(1.05, 1.0, 0.9), desert * 0.55);
    colour = mix(colour, mix(roofs, lawn, garden * 0.7), built * (0.78 + 0.22 * core));

    // Blue in the pattern is a park's pond, still enough to show the sky.
    pond = clamp((town.b - town.g) * 25.0 - 0.5, 0.0, 1.0) * built;
    colour = mix(colour, POND, pond);

    // By day none of the lamps' light is worked out.
    if (uNight > 0.0)
    {
        // The pattern's parks are whole districts, which repeat every 4 km and would cut the same dark holes into every
        // city: at night their lawns, green and without lamps, take those of another part of the pattern, a little
        // dimmer. Only there is that part read.
        float infill = garden * smoothstep(0.07, 0.04, town.a);
        vec2 patternUv = place / TOWN_M;
        vec2 uvX = dFdx(patternUv), uvY = dFdy(patternUv);
        float litPond = pond;
        if (infill > 0.0)
        {
            vec4 elsewhere = textureGrad(uTown, patternUv + vec2(0.5, 0.25), uvX, uvY);
            town.a = mix(town.a, elsewhere.a * 0.75, infill);
            garden = mix(garden, clamp((elsewhere.g - elsewhere.r) * 14.0, 0.0, 1.0), infill);
            litPond *= 1.0 - infill;
        }

        // Main streets and the middle of town are lit white, side streets orange, and a field's worth of blocks at a time
        // leans one way or the other.
        float avenue = clamp((town.a - 0.45) * 4.0, 0.0, 1.0);
        float white = clamp((field.a - 0.5) * 2.0 + avenue * 0.3 + core * 0.2, 0.0, 1.0);

        // No two lamps burn alike: some are brighter and some dimmer, one in nine is out, a few of a street's are of the
        // other kind, and now and then a stretch of it is left dark, so that the streets do not read as a lattice of
        // equal beads. A cell is about a lamp's spacing; only near, where a pool is a few pixels, is each told apart.
        float near = 1.0 - smoothstep(3000.0, 7000.0, s.distance);
        float stretch = hash12(floor(place / 170.0) + 13.0);
        float stretchLit = stretch < 0.14 ? 0.1 : 0.5 + 0.95 * stretch;
        float each = 1.0;
        if (near > 0.0)
        {
            vec2 lampCell = floor(place / 23.0);
            float lampDice = hash12(lampCell + 41.0), kind = hash12(lampCell + 7.0);
            each = lampDice < 0.11 ? 0.04 : 0.5 + 1.0 * lampDice;
            white = mix(white, kind > 0.86 ? 1.0 : kind < 0.25 ? 0.0 : white, near);
        }
        white = mix(white, 1.0, step(0.93, fract(stretch * 13.0)) * 0.8);
        vec3 lamp = mix(SODIUM_LAMP, WHITE_LAMP, white);

        // The pools under the lamps and along the avenues are bright, the streets between them dim, and blocks, gardens
        // and parks nearly dark. From far off the pattern's average takes over, or the pools would flicker.
        float remote = min(s.distance / 6000.0, 1.0);
        float pools = clamp(town.a * 0.8 - 0.16, 0.0, 0.2) + clamp(town.a * 2.25 - 1.125, 0.0, 0.9) * mix(1.0, each, near);
        pools = mix(pools, town.a * town.a, remote);
        float brightest = mix(0.5, 0.075, min(s.distance / 12000.0, 1.0));
        float quarter = clamp(field.a * 1.5 + blotch * 0.9 + 0.15, 0.45, 1.35);
        float glow = min(pools, brightest) * stretchLit * (0.2 + 1.1 * core * core) * quarter * (1.0 - 0.85 * garden)
            * max(1.0 + 5.0 * speckle, 0.1);
        // Far off, a pixel spans hundreds of metres of town, but its lamps still show as points with dark between: the
        // light is gathered into a scatter of them, as bright on average.
        float sparkle = step(0.86, hash12(floor(place / 22.0))) * 6.0 + 0.16;
        glow *= mix(1.0, sparkle, smoothstep(5000.0, 12000.0, s.distance));
        s.emission = lamp * (glow * built * (1.0 - litPond) * uNight * (1.0 + min(s.distance / 9000.0, 2.5)));
    }
#endif

#ifdef IMAGERY
    colour = texture(uImagery, s.uv).rgb * (1.0 + crowns * 0.12);
#endif
    // By moonlight the land shows little of its colour and less of its contrast: pale sand and roofs grey down toward
    // the dark fields round them.
    colour = mix(colour, vec3(0.3, 0.3, 0.29), uNight * 0.55);
    vec2 tilt = cover.rg * 2.0 - 1.0;
    s.albedo = linear(colour * (1.0 + (closeGrain.r - 0.5) * 0.22 + (closeGrain.g - 0.5) * 0.08));
    s.normal = slopeNormal(tilt + (grain.ba - 0.5) * min(length(tilt), 0.4) * 1.2);
    s.roughness = mix(1.0, 0.15, pond);
}

// The wet share is 0 on land and 1 on water; the silty share says how much of the water carries silt.
void water(inout Surface s, vec2 place, float wet, float shallowness, float silty, vec4 grain)
{
    vec4 ripples = texture(uGrain, (place.yx + uTime * vec2(1.1, 0.7)) / (GRAIN_M / 4.0));
    vec3 body = mix(DEEP_WATER, SHELF_WATER, smoothstep(0.0, 0.6, shallowness));
    body = mix(body, SHALLOW_WATER, smoothstep(0.45, 1.05, shallowness));
    // Silt turns the water a muddy green, browner over the flats and in its plumes, and dulls the sky in it.
    vec3 silt = SILTY_WATER * (0.75 + 0.9 * shallowness + (grain.r - 0.5) * 0.5) * vec3(1.0 + shallowness * 0.3, 1.0, 0.9);
    // A river, stirred up all the way across, runs a lighter grey-brown; its eddies and the wakes of boats streak it.
    float river = smoothstep(0.6, 0.72, shallowness) * silty;
    silt = mix(silt, SILTY_RIVER * (0.85 + (grain.r - 0.5) * 0.6 + (ripples.r - 0.5) * 0.25), river);
    body = mix(body, silt, silty);
#ifdef IMAGERY
    body = linear(texture(uImagery, s.uv).rgb);
#endif

    // Waves too small to see still scatter the sun, which widens its glint with distance.
    float remote = s.distance / (s.distance + 1500.0);
    vec2 tilt = (grain.ba - 0.5) * 0.13 + (ripples.ab - 0.5) * 0.26;
    s.albedo = mix(s.albedo, body, wet);
    s.normal = normalize(mix(s.normal, vec3(tilt.x, 1.0, tilt.y), wet));
    // A river runs smooth between its banks, out of the wind, and shows the sky and the sun's glint.
    s.roughness = mix(1.0, 0.2 + 0.14 * remote + (grain.r - 0.5) * 0.05 + 0.12 * silty - 0.2 * river, wet);
    s.emission *= 1.0 - wet;
}

void surface(inout Surface s)
{
    vec2 place = s.local.xz + uTile.xy;
    vec2 pixel = s.uv * uTile.z + uTile.w;
    vec4 cover = texture(uCover, pixel);
    vec4 grain = texture(uGrain, place / GRAIN_M);
    float wet = 1.0;
    float silty = 0.0;
#if defined(LAND) || defined(MURKY)
    vec4 ground = texture(uGround, pixel);
#endif
#ifdef MURKY
    silty = 1.0 - smoothstep(0.02, 0.07, length(ground.rgb - SILT));
#endif

#ifdef LAND
    vec4 closeGrain = vec4(0.5);
#ifdef NEAR
    closeGrain = mix(texture(uGrain, place / CLOSE_GRAIN_M), closeGrain, min(s.distance / 900.0, 1.0));
#endif
    land(s, place, ground.rgb, cover, grain, closeGrain);

    float shore = ground.a - 0.5 + (grain.r - 0.5) * 0.1;
    wet = clamp(0.5 - shore / max(fwidth(shore), 0.004), 0.0, 1.0);
#endif
#ifdef WATER
    water(s, place, wet, min(cover.a * 2.0, 1.0), silty, grain);
#endif
}
