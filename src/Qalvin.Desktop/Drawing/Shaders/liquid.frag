// The mesh is the whole cavity, and what lies above the level is left out. Its front faces are the liquid's sides.
// Where only back faces remain, the eye looks in through the cut: those are drawn (TOP) as the surface, at the surface's depth.
in vec4 shade;
in vec2 at;
in vec3 world;
in vec3 facing;

uniform vec4 plane;         // the height of a point is dot(plane, point)
uniform vec4 levels;        // surface, boundary between the layers, the band's two ends
uniform vec4 upperColor;
uniform vec4 lowerColor;

out vec4 result;

vec4 over(vec4 below, vec3 paint, float cover) { return below * (1.0 - cover) + vec4(paint * cover, cover); }

// The opacity of a layer that is so many times as thick as the one its colour describes.
float through(float opacity, float thickness) { return 1.0 - pow(max(1.0 - opacity, 1e-5), thickness); }

void main()
{
    float height = dot(plane, vec4(world, 1.0));
    float lineWidth = max(0.0006, fwidth(height) * 1.3 * cameraUp.w);
#ifdef BAND
    if (at.y < levels.z || at.y > levels.w)
        discard;
    float depth = 1.0;
    vec4 own = upperColor;
#else
    float depth = levels.x - height;
    if (depth < 0.0)
        discard;
  #ifdef TOP
    vec4 own = levels.y >= levels.x ? lowerColor : upperColor;
  #else
    vec4 own = height < levels.y ? lowerColor : upperColor;
  #endif
#endif
    float presence = smoothstep(0.0, 0.08, own.a);
    float clarity = 1.0 - own.a;
    // Colourless liquid takes a trace of blue, or it would be lost against a white wall.
    vec3 hue = own.rgb * mix(vec3(1.0), vec3(0.72, 0.86, 0.97), min(own.r, min(own.g, own.b)) * clarity);
    vec3 bright = mix(hue, vec3(1.0), 0.6 * clarity + 0.1);

#ifdef TOP
    vec3 view = towardsEye(world);
    float rise = dot(plane.xyz, view);
    vec4 surface = viewProjection * vec4(world + view * (rise > depth * eye.w ? depth / rise : 0.0), 1.0);
  #ifndef BAND
    gl_FragDepth = surface.z / surface.w * 0.5 + 0.5;
  #endif
    result = over(vec4(0.0), hue * min(lightOn(plane.xyz), 1.0), through(own.a, 1.7));
    result = over(result, vec3(0.95, 0.98, 1.0), (0.1 + 0.14 * clarity) * presence);
    result = over(result, hue * 0.45, (1.0 - smoothstep(lineWidth, 2.2 * lineWidth, depth)) * 0.35 * presence);
#else
    vec3 n = normalize(facing);
    result = over(vec4(0.0), hue * min(mix(shade.rgb, vec3(1.0), 0.45), 1.0), through(own.a, 1.3 + 0.9 * abs(n.z)));
    result = over(result, hue * 0.5, smoothstep(0.6, 1.0, abs(n.x)) * 0.35 * presence);
    result = over(result, hue * 0.35, (1.0 - smoothstep(1.6 * lineWidth, 3.0 * lineWidth, depth)) * 0.5 * presence * clarity);
  #ifndef BAND
    float atBoundary = 1.0 - smoothstep(0.3 * lineWidth, lineWidth, abs(height - levels.y));
    result = over(result, bright, atBoundary * 0.55 * presence);
  #endif
#endif
    result = over(result, bright, (1.0 - smoothstep(0.5 * lineWidth, 1.1 * lineWidth, depth)) * 0.75 * presence);
}
