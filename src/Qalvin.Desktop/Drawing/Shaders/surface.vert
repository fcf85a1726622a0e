// Diffuse light is worked out here, for each vertex, so that a matt surface costs next to nothing for each pixel.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 tint;

uniform mat4 model;
uniform mat4 normalModel;
uniform vec4 color;
uniform vec4 emission;
uniform vec4 textureOffset;

out vec4 shade;
out vec2 at;
out vec3 world;
out vec3 worldNormal;
out vec3 albedo;
out vec3 facing;            // the normal as the eye sees it: x to the right, y up, z towards the eye
out float room;             // the brightness of what the surface mirrors: a dim floor, a bright ceiling

void main()
{
    world = (model * vec4(position, 1.0)).xyz;
    gl_Position = viewProjection * vec4(world, 1.0);
    at = uv + textureOffset.xy;
    shade = color * tint;
    albedo = shade.rgb;

    vec3 view = normalize(towardsEye(world));
    worldNormal = mat3(normalModel) * normal;
    worldNormal *= inversesqrt(dot(worldNormal, worldNormal) + 1e-20);
#ifdef TWO_SIDED
    worldNormal *= dot(worldNormal, view) < 0.0 ? -1.0 : 1.0;
#endif
#ifndef UNLIT
    shade.rgb *= lightOn(worldNormal);
#endif
    shade.rgb += emission.rgb;

    vec3 right = normalize(cross(view, cameraUp.xyz));
    facing = vec3(dot(worldNormal, right), dot(worldNormal, cross(right, view)), dot(worldNormal, view));
    room = mix(0.52, 1.0, ramp(2.0 * facing.z * worldNormal.y - view.y, -0.6, 0.5));
}
