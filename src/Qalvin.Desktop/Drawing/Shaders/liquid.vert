// The mesh is the whole cavity, and what lies above the level is left out. Its front faces are the liquid's sides.
// Where only back faces remain, the eye looks in through the cut: those are drawn (TOP) as the surface, at the surface's depth.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;

uniform mat4 model;
uniform mat4 normalModel;
uniform vec4 plane;         // dot(plane, point) is how far the point lies below the surface

out float along;
out float across;           // metres to the right of the vessel's axis, as the eye sees it
out vec4 side;              // depth, light, and how far the side is turned to the right and to the eye

void main()
{
    vec4 world = model * vec4(position, 1.0);
    vec3 view = towardsEye(world.xyz);
    float depth = dot(plane, world);
    gl_Position = viewProjection * world;
    across = dot(world.xyz - model[3].xyz, normalize(cross(normalize(view), cameraUp.xyz)));
#ifdef BAND
    along = uv.y;
    depth = 1.0;
#else
    if (uv.x < 0.0)         // LiquidMaterial.BandOnly
        depth = -1.0;
#endif

#ifdef TOP
  #ifndef BAND
    if (dot(plane, eye) < -1e-4)
    {
        vec4 surface = viewProjection * (world * -dot(plane.xyz, view) + vec4(view, 0.0) * depth);
        gl_Position.z = surface.z / surface.w * gl_Position.w;
    }
  #endif
    side = vec4(depth, min(lightOn(-plane.xyz).g, 1.0), 0.0, 1.0);
#else
    vec3 n = normalize(mat3(normalModel) * normal);
    view = normalize(view);
    side = vec4(depth, min(lightOn(n).g * 0.55 + 0.45, 1.0), dot(n, normalize(cross(view, cameraUp.xyz))), dot(n, view));
#endif
}
