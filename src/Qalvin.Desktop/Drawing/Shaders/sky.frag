in vec2 across;

uniform mat4 toDirection;
uniform vec4 zenith;
uniform vec4 horizon;
uniform vec4 ground;
uniform sampler2D picture;

out vec4 result;

void main()
{
    vec3 direction = normalize((toDirection * vec4(across, 1.0, 0.0)).xyz);
#ifdef TEXTURED
    vec2 at = vec2(atan(direction.x, direction.z) / 6.283185, asin(direction.y) / 3.141593) + 0.5;
    result = vec4(textureLod(picture, at, 0.0).rgb, 1.0);
#else
    vec3 above = mix(horizon.rgb, zenith.rgb, sqrt(max(direction.y, 0.0)));
    result = vec4(mix(above, ground.rgb, smoothstep(0.0, 0.15, -direction.y)), 1.0);
#endif
}
