// Precedes every shader. Colours stay in sRGB throughout, and fragments are written with premultiplied alpha.
layout(std140) uniform View
{
    mat4 viewProjection;
    vec4 eye;               // a position (w = 1), or the direction towards an orthographic camera (w = 0)
    vec4 cameraUp;          // w: pixels drawn for each pixel shown
    vec4 ambientAbove;
    vec4 ambientBelow;
    vec4 towardsLight[3];
    vec4 lightColor[3];
};

vec3 towardsEye(vec3 world) { return eye.xyz - world * eye.w; }

vec3 lightOn(vec3 normal)
{
    vec3 light = mix(ambientBelow.rgb, ambientAbove.rgb, normal.y * 0.5 + 0.5);
    for (int i = 0; i < 3; i++)
        light += lightColor[i].rgb * max(dot(normal, towardsLight[i].xyz), 0.0);
    return light;
}

// 0 up to the one value, 1 from the other on.
float ramp(float x, float none, float full) { return clamp((x - none) * (1.0 / (full - none)), 0.0, 1.0); }

vec4 over(vec4 below, vec3 paint, float cover) { return mix(below, vec4(paint, 1.0), cover); }
