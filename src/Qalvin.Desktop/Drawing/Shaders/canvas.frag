uniform sampler2D layer;
in vec2 uv;
out vec4 color;

void main()
{
    color = texture(layer, uv);
}
