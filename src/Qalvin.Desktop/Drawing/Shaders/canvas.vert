layout(location = 0) in vec2 corner;
uniform mat4 layerToClip;
out vec2 uv;

void main()
{
    uv = corner;
    gl_Position = layerToClip * vec4(corner, 0, 1);
}
