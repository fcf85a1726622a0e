// Grows a silhouette outwards and keeps what was added.
uniform sampler2D picture;
uniform vec4 color;
uniform vec4 reach;         // xy: the outline's width in picture coordinates; zw: the size of a pixel of the target in them
uniform vec4 corner;        // xy: the pixel of the target at the picture's bottom left corner

out vec4 result;

const int Directions = 8;

void main()
{
    vec2 at = (gl_FragCoord.xy - corner.xy) * reach.zw;
    float near = 0.0;
    for (int i = 0; i < Directions; i++)
    {
        float angle = 6.283185 * (float(i) + 0.5) / float(Directions);
        near += textureLod(picture, at + vec2(cos(angle), sin(angle)) * reach.xy, 0.0).r;
        near += textureLod(picture, at + vec2(cos(angle + 0.39), sin(angle + 0.39)) * reach.xy * 0.5, 0.0).r;
    }
    float cover = smoothstep(0.0, 1.6, near) * (1.0 - textureLod(picture, at, 0.0).r);
    // The outer edge is darker, which sets the outline off against a light wall.
    result = vec4(color.rgb * mix(0.8, 1.0, smoothstep(1.0, 3.0, near)), 1.0) * cover * color.a;
}
