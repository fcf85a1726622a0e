in vec4 shade;
in vec2 at;
in vec3 world;
in vec3 worldNormal;
in vec3 albedo;
in vec3 facing;
in float mirroredHeight;

uniform sampler2D picture;
uniform vec4 finish;        // gloss, metal
uniform vec4 lampPlace[2];  // w: range
uniform vec4 lampColor[2];

out vec4 result;

float band(float x, float middle, float width) { return 1.0 - smoothstep(0.35 * width, width, abs(x - middle)); }

// 0 on a plane, 1 on anything curved.
float curvature(vec3 n) { return smoothstep(0.0015, 0.005, (fwidth(n.x) + fwidth(n.y)) * cameraUp.w); }

// The mirror images of two tall lights that stand beside the camera, as a photographer would light glassware.
float streaks(vec3 n, float gloss)
{
    float around = n.x * inversesqrt(n.x * n.x + n.z * n.z + 1e-4);
    float width = mix(0.55, 0.11, gloss);
    float lights = band(around, -0.52, width) + 0.5 * band(around, 0.7, width * 0.6);
    return lights * (1.0 - smoothstep(0.75, 0.98, abs(n.y))) * curvature(n);
}

vec4 over(vec4 below, vec3 paint, float cover) { return below * (1.0 - cover) + vec4(paint * cover, cover); }

vec3 polished(vec3 diffuse, vec3 own)
{
    vec3 n = normalize(facing);
    float gloss = finish.x;
    float streak = streaks(n, gloss);
    float room = mix(0.52, 1.0, smoothstep(-0.7, 0.6, mirroredHeight));
    float grazing = 1.0 - abs(n.z);
    grazing *= grazing;

    vec3 coated = mix(diffuse, vec3(room), gloss * (0.02 + 0.3 * grazing * grazing));
    coated += (1.05 - coated) * streak * gloss * gloss * 0.6;
    float shadowed = (band(n.x, 0.25, 0.4) + band(n.x, -0.95, 0.25)) * curvature(n);
    vec3 metal = mix(diffuse, own * room * 1.15, 0.6) * (1.0 - 0.5 * gloss * shadowed) + (own * 0.45 + 0.15) * streak;
    return mix(coated, metal, finish.y);
}

// A bright band inside a dark contour: one or the other shows against any background.
vec4 glass(vec4 body)
{
    vec3 n = normalize(facing);
    float outward = length(n.xy);
    float curved = curvature(n);
    // A rim or a thin rod is all edge, and too narrow for the bands to be told apart.
    float thin = smoothstep(0.12, 0.5, (fwidth(n.x) + fwidth(n.y)) * cameraUp.w);
    float isFarWall = step(dFdx(n.x) + dFdy(n.y), 0.0) * curved;
    float rim = smoothstep(0.5, 0.95, outward);
    vec3 own = mix(vec3(1.0), albedo, smoothstep(0.1, 0.6, body.a));

    vec4 seen = vec4(body.rgb * body.a, body.a) * (1.0 - 0.45 * isFarWall);
    seen = over(seen, own * vec3(0.84, 0.92, 0.97), rim * rim * mix(0.12, 0.36, curved));
    seen = over(seen, own * vec3(0.25, 0.32, 0.38), smoothstep(0.91, 0.99, outward) * 0.62 * curved);
    seen = over(seen, own * mix(vec3(0.42, 0.52, 0.6), vec3(0.8, 0.88, 0.93), n.y * 0.5 + 0.5), thin * 0.5);
    return over(seen, vec3(1.0), streaks(n, finish.x) * finish.x * mix(0.62, 0.16, isFarWall));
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
#endif
#ifdef CUTOUT
    if (surface.a * texel.a < 0.5)
        discard;
    texel /= texel.a;
#endif
#if defined(GLASS)
    result = glass(vec4(surface.rgb * texel.rgb / max(texel.a, 0.004), surface.a * texel.a));
#else
    surface.rgb *= texel.rgb;
  #ifdef GLOSSY
    surface.rgb = polished(surface.rgb / max(texel.a, 0.004), albedo * texel.rgb) * texel.a;
  #endif
  #ifdef BLENDED
    result = vec4(surface.rgb, texel.a) * surface.a;
  #else
    result = vec4(surface.rgb, 1.0);
  #endif
#endif
}
