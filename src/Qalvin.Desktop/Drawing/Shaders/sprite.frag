// Particles and lines. A quad runs from -1 to 1.
in vec2 at;
in vec4 paint;
flat in vec3 shape;

uniform vec4 look;          // 1 for one of: drop, puff, glow, bubble; none for a line

out vec4 result;

void main()
{
    float r = length(at);
    float disc = 1.0 - smoothstep(0.8, 1.0, r);
    float glint = 1.0 - smoothstep(0.1, 0.38, distance(at, vec2(-0.3, 0.35)));
    float soft = max(1.0 - r * r, 0.0);
    soft *= soft;

    vec3 dropColor = mix(paint.rgb * mix(1.0, 0.5, smoothstep(0.45, 0.95, r)), vec3(1.0), glint);
    vec4 drop = vec4(dropColor, 1.0) * disc * max(0.85, glint);
    vec4 puff = vec4(paint.rgb, 1.0) * soft;
    // Mostly added to what is behind it, but covering enough to keep its colour against a light wall.
    vec4 glow = vec4(paint.rgb, 0.6) * soft;
    vec4 bubble = vec4(mix(paint.rgb, vec3(1.0), glint), 1.0) * disc * max(0.18 + 0.7 * r * r * r, glint);
    vec4 line = vec4(paint.rgb, 1.0) * (1.0 - smoothstep(0.5, 1.0, abs(at.y)));
    result = (drop * look.x + puff * look.y + glow * look.z + bubble * look.w + line * (1.0 - dot(look, look))) * paint.a;
}
