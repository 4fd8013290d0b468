namespace OrchardIsle.Engine.Raylib.Shaders;

/// <summary>
/// The halftone transition's fragment shader (GLSL 330, Raylib's default vertex shader). Dots on a
/// grid turned 45 degrees grow from the top-left corner across to the bottom-right until they
/// merge into a solid cover; inverted, the cover breaks up into dots that shrink away in the same
/// direction. Output is premultiplied, like every texture of the replay.
/// </summary>
internal static class HalftoneShaderSource
{
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float _HalftoneFade;
        uniform float _HalftoneInvert;
        uniform float _HalftoneFadeFull;
        uniform float _HalftoneCellSize;
        uniform vec2 _ScreenSize;
        uniform float _DpiScale;
        out vec4 finalColor;

        const float SPREAD = 1.5;

        void main()
        {
            float full = _HalftoneFadeFull > 0.0 ? _HalftoneFadeFull : 1.0;
            float fade = clamp(_HalftoneFade / full, 0.0, 1.0);
            float dpi = _DpiScale > 0.0 ? _DpiScale : 1.0;
            float cell = (_HalftoneCellSize > 0.0 ? _HalftoneCellSize : 36.0) * dpi;
            vec2 screen = max(_ScreenSize * dpi, vec2(1.0));

            // Device pixel with the origin at the top left, like the rest of the game.
            vec2 pixel = vec2(gl_FragCoord.x, screen.y - gl_FragCoord.y);
            const mat2 turn = mat2(0.70710678, 0.70710678, -0.70710678, 0.70710678);
            vec2 grid = (turn * pixel) / cell;
            vec2 centre = (floor(grid) + 0.5) * cell;
            float distanceToCentre = length(grid * cell - centre);
            vec2 centreOnScreen = transpose(turn) * centre;

            // 0 at the top-left corner, 1 at the bottom-right: the order the cells fill in.
            float sweep = clamp((centreOnScreen.x / screen.x + centreOnScreen.y / screen.y) * 0.5, 0.0, 1.0);
            float grown = clamp(fade * (1.0 + SPREAD) - sweep * SPREAD, 0.0, 1.0);
            if (_HalftoneInvert > 0.5)
            {
                grown = 1.0 - grown;
            }

            // At full growth a dot reaches past the cell's corners, so neighbours close the gaps.
            float radius = grown * grown * cell * 0.75;
            float coverage = clamp(radius - distanceToCentre + 0.5, 0.0, 1.0);
            finalColor = fragColor * colDiffuse * coverage;
        }
        """;
}
