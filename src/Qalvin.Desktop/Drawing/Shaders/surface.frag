in vec4 shade;
in vec2 at;
in vec3 world;
in vec3 worldNormal;
in vec3 albedo;
in vec3 facing;
in float room;

uniform sampler2D picture;
uniform vec4 finish;        // gloss, metal, and 1 over the width of a highlight
uniform vec4 lampPlace[2];  // w: range
uniform vec4 lampColor[2];

out vec4 result;

float band(float x, float middle, float narrowness) { return ramp(abs(x - middle) * narrowness, 0.95, 0.4); }

// How fast the surface turns from one shown pixel to the next.
float bend(vec3 n) { return (abs(dFdx(n.x)) + abs(dFdy(n.x)) + abs(dFdy(n.y))) * cameraUp.w; }

// 0 on a plane, 1 on anything curved.
float curved(vec3 n) { return ramp(bend(n), 0.0015, 0.005); }

// The mirror images of two tall lights that stand beside the camera, as a photographer would light glassware.
float streaks(vec3 n)
{
    float around = n.x * inversesqrt(n.x * n.x + n.z * n.z + 1e-4);
    float lights = band(around, -0.6, finish.z) + 0.5 * band(around, 0.72, finish.z * 1.6);
    return lights * ramp(abs(n.y), 0.98, 0.75) * curved(n);
}

vec3 polished(vec3 diffuse, vec3 own)
{
    vec3 n = facing;
    float gloss = finish.x;
    float streak = streaks(n);
#ifdef METAL
    float shadowed = (band(n.x, 0.25, 2.5) + band(n.x, -0.95, 4.0)) * curved(n);
    vec3 metal = mix(diffuse, own * room * 1.15, 0.6) * (1.0 - 0.5 * gloss * shadowed) + (own * 0.45 + 0.15) * streak;
    return mix(diffuse, metal, finish.y);
#else
    float grazing = (1.0 - n.z) * (1.0 - n.z);
    return mix(diffuse, vec3(1.05), gloss * (0.2 * grazing * grazing + streak * gloss * 0.6));
#endif
}

// A bright band inside a dark contour: one or the other shows against any background.
vec4 glass(vec4 body)
{
    vec3 n = facing;
    float outward = 1.0 - n.z * n.z / dot(n, n);
    float isFarWall = step(8.0 * dFdx(n.x) + dFdy(n.y), 0.0) * curved(n);
    float rim = ramp(outward, 0.4, 0.86);
    // A lip or a thin rod is too narrow for both: it is bright on the side of the light and dark on the other.
    float thin = ramp(bend(n), 0.12, 0.45);
    vec3 edge = mix(vec3(0.2, 0.27, 0.33), vec3(0.92, 0.97, 1.0), thin * ramp(n.y - n.x, -0.6, 0.6));
    vec3 own = mix(vec3(1.0), body.rgb, ramp(body.a, 0.1, 0.6));

    vec4 seen = vec4(body.rgb, 1.0) * body.a * (1.0 - 0.55 * isFarWall);
    seen = over(seen, own * vec3(0.88, 0.95, 1.0), rim * rim * mix(0.12, 0.5, curved(n)) * (1.0 - 0.3 * isFarWall));
    seen = over(seen, own * edge, max(ramp(outward, 0.86, 0.98) * 0.7 * curved(n), thin * 0.55));
    return over(seen, vec3(1.0), streaks(n) * finish.x * mix(0.62, 0.14, isFarWall));
}

vec3 lamplight()
{
    vec3 light = vec3(0.0);
    for (int i = 0; i < 2; i++)
    {
        vec3 towards = lampPlace[i].xyz - world;
        float reach = max(1.0 - length(towards) / lampPlace[i].w, 0.0);
        light += lampColor[i].rgb * reach * reach * max(dot(normalize(worldNormal), normalize(towards)) * 0.8 + 0.2, 0.0);
    }
    return light;
}

void main()
{
    vec4 surface = shade;
    vec4 texel = vec4(1.0);
#ifdef LAMPS
    surface.rgb += albedo * lamplight();
#endif
#ifdef TEXTURED
    texel = texture(picture, at);
    texel.rgb /= max(texel.a, 0.004);
    surface *= texel;
#endif
#ifdef CUTOUT
    if (surface.a < 0.5)
        discard;
#endif
#ifdef GLOSSY
    surface.rgb = polished(surface.rgb, albedo * texel.rgb);
#endif
#if defined(GLASS)
    result = glass(surface);
#elif defined(BLENDED)
    result = vec4(surface.rgb, 1.0) * surface.a;
#else
    result = vec4(surface.rgb, 1.0);
#endif
}
