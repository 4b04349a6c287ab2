#version 330
// Straight-alpha sprites: texture x vertex colour x tint, mixed towards the override colour by its alpha,
// plus an additive glow where the sprite is visible, faded by the material's alpha.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec4 tintColor;
uniform vec4 overrideColor;
uniform vec4 glowColor;
uniform float alpha;
out vec4 finalColor;

void main()
{
    vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse * tintColor;
    c.rgb = mix(c.rgb, overrideColor.rgb, overrideColor.a);
    c.rgb += glowColor.rgb * glowColor.a;
    c.a *= alpha;
    finalColor = clamp(c, 0.0, 1.0);
}
