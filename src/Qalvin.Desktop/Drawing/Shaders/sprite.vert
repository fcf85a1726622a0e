// Quads that are already in world space. What the shape holds is up to the fragment shader.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 extent;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 tint;

out vec2 at;
out vec4 paint;
flat out vec3 shape;

void main()
{
    gl_Position = viewProjection * vec4(position, 1.0);
    at = uv;
    paint = tint;
    shape = extent;
}
