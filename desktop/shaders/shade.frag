// Takes away the sunlight that the still scenery's picture holds, where a moving thing's shadow now falls on it.
// Both depth pictures of the sun are read at the same point, so that wherever nothing moving stands in the light they
// agree exactly, whatever their own faults.

uniform sampler2D picture; // What the sun added to the still scenery.
uniform sampler2D stillDepth;
uniform sampler2DShadow shadowMap;
uniform sampler2DShadow stillShadowMap;

out vec4 result;

void main() {
    ivec2 texel = ivec2(gl_FragCoord.xy);
    float depth = texelFetch(stillDepth, texel, 0).r;
    if (depth >= 1.0)
        discard;
    vec2 onScreen = gl_FragCoord.xy / vec2(textureSize(stillDepth, 0)) * 2.0 - 1.0;
    vec4 world = clipToWorld * vec4(onScreen, depth * 2.0 - 1.0, 1.0);
    vec3 point = (worldToSun * vec4(world.xyz / world.w, 1.0)).xyz * 0.5 + 0.5;
    vec2 fromMiddle = abs(point.xy - 0.5);
    float faded = clamp((max(fromMiddle.x, fromMiddle.y) - 0.47) / 0.03, 0.0, 1.0);
    float lost = (texture(stillShadowMap, point) - texture(shadowMap, point)) * (1.0 - faded);
    result = vec4(texelFetch(picture, texel, 0).rgb * max(lost, 0.0), 0.0);
}
