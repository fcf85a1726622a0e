// A blurred rounded rectangle; all lengths are metres from its middle.
in vec2 at;
in vec4 paint;              // corner radius, how much it fades along y, unused, strength
flat in vec3 shape;         // half width, half length, blur

out vec4 result;

void main()
{
    vec2 beyond = abs(at) - shape.xy + paint.x;
    float outside = length(max(beyond, 0.0)) + min(max(beyond.x, beyond.y), 0.0) - paint.x;
    float cover = 1.0 - smoothstep(-shape.z, shape.z, outside);
    float fade = 1.0 - paint.y * clamp(at.y / shape.y * 0.5 + 0.5, 0.0, 1.0);
    result = vec4(0.0, 0.0, 0.0, cover * fade * paint.a);
}
