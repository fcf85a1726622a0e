in float along;
in float across;
in vec4 side;

uniform vec4 upperColor;    // with the opacity of a look through the middle
uniform vec4 lowerColor;
uniform vec4 boundary;      // its depth
uniform vec4 band;          // its two ends
uniform vec4 meniscus;      // metres that the liquid climbs the wall, and the reciprocal of the radius there

out vec4 result;

void main()
{
    float depth = side.x;
#ifndef TOP
    // A concave surface seen from the side: each line of sight meets it lowest where it passes nearest the axis.
    float outwards = min(abs(across) * meniscus.y, 1.0);
    depth += meniscus.x * outwards * outwards * outwards * outwards;
#endif
    float perLine = 1.0 / max(0.0006, fwidth(depth) * 1.3 * cameraUp.w);
    float lines = depth * perLine;
#ifdef BAND
    if (along < band.x || along > band.y)
#else
    if (depth < 0.0)
#endif
        discard;

#ifdef LAYERED
    vec4 own = depth > boundary.x ? lowerColor : upperColor;
#else
    vec4 own = upperColor;
#endif
    float presence = min(own.a * 8.0, 1.0);
    float clarity = 1.0 - own.a;
    vec3 bright = mix(own.rgb, vec3(1.0), 0.55 * clarity + 0.15);

    // The meniscus is a bright line with a dark one beneath it: one or the other shows against any background.
    float meniscus = ramp(lines, 1.1, 0.5);
    float shadow = ramp(lines, 3.0, 1.5) * 0.45 * clarity;
#ifdef TOP
    // Looking in through the surface, the eye passes through as much of a clear liquid as lies above what it meets: next
    // to the far wall hardly any. So the surface does not read as more liquid standing against that wall.
    float through = 1.0 - exp(-max(depth, 0.0) / 0.011);
    result = vec4(own.rgb * side.y, 1.0) * own.a * (1.0 - 0.15 * clarity) * mix(1.0, through, min(1.0, 4.0 * clarity));
    result = over(result, vec3(0.95, 0.98, 1.0), (0.1 + 0.1 * clarity) * presence);
#else
    result = vec4(own.rgb * side.y, 1.0) * own.a * (1.0 - 0.5 * clarity * (1.0 - side.w));
    shadow += ramp(abs(side.z), 0.65, 1.0) * 0.3;
  #ifdef LAYERED
    meniscus = max(meniscus, 0.7 * ramp(abs(depth - boundary.x) * perLine, 1.0, 0.3));
  #endif
#endif
    result = over(result, own.rgb * 0.42, shadow * presence);
    result = over(result, bright, meniscus * 0.75 * presence);
}
