using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Tidewick.Desktop;

/// <summary>Gathers triangles that share a texture, a blend and a clip into single draw calls. Positions are pixels, y up.</summary>
sealed class TriangleBatch(GraphicsDevice device) : IDisposable
{
    const int Capacity = 3 * 8192;

    readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[Capacity];
    readonly SpriteEffect effect = new(device);
    readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    readonly BlendState multiply = new()
    {
        ColorSourceBlend = Xna.Graphics.Blend.DestinationColor,
        ColorDestinationBlend = Xna.Graphics.Blend.InverseSourceAlpha,
        AlphaSourceBlend = Xna.Graphics.Blend.Zero,
        AlphaDestinationBlend = Xna.Graphics.Blend.One,
    };

    int count;
    int targetHeight;
    Texture2D? texture;
    bool multiplying;

    /// <summary>Premultiplies. With no alpha a colour adds to what lies beneath, so additive drawing needs no state of its own.</summary>
    public static Xna.Color Pack(Color color, Engine.Blend blend = Engine.Blend.Normal)
    {
        var alpha = Math.Clamp(color.A, 0, 1);
        return new Xna.Color(color.R * alpha, color.G * alpha, color.B * alpha, blend == Engine.Blend.Additive ? 0 : alpha);
    }

    /// <param name="target">Null for the window.</param>
    public void Begin(RenderTarget2D? target, Color background)
    {
        Flush();
        device.SetRenderTarget(target);
        device.Clear(Pack(background));
        targetHeight = device.Viewport.Height;
        device.ScissorRectangle = device.Viewport.Bounds;
        device.RasterizerState = clipped;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
    }

    public void Clip(Box pixels)
    {
        Flush();
        var (min, max) = (Vector2.Round(pixels.Min), Vector2.Round(pixels.Max));
        device.ScissorRectangle = new Xna.Rectangle((int)min.X, targetHeight - (int)max.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    public void Use(Texture2D nextTexture, Engine.Blend blend)
    {
        var nextMultiplying = blend == Engine.Blend.Multiply;
        if (nextTexture == texture && nextMultiplying == multiplying)
            return;
        Flush();
        (texture, multiplying) = (nextTexture, nextMultiplying);
    }

    public void Corner(Vector2 position, Vector2 uv, Xna.Color color)
    {
        if (count == Capacity)
            Flush();
        vertices[count++] = new VertexPositionColorTexture(new Xna.Vector3(position.X, targetHeight - position.Y, 0), color, uv);
    }

    public void Quad(Box local, in Matrix3x2 toScreen, Box uv, Xna.Color color)
    {
        var lowerLeft = Vector2.Transform(local.Min, toScreen);
        var upperRight = Vector2.Transform(local.Max, toScreen);
        Corner(lowerLeft, uv.Min, color);
        Corner(Vector2.Transform(new Vector2(local.Max.X, local.Min.Y), toScreen), new Vector2(uv.Max.X, uv.Min.Y), color);
        Corner(upperRight, uv.Max, color);
        Corner(lowerLeft, uv.Min, color);
        Corner(upperRight, uv.Max, color);
        Corner(Vector2.Transform(new Vector2(local.Min.X, local.Max.Y), toScreen), new Vector2(uv.Min.X, uv.Max.Y), color);
    }

    public void Flush()
    {
        if (count == 0)
            return;
        device.BlendState = multiplying ? multiply : BlendState.AlphaBlend;
        effect.CurrentTechnique.Passes[0].Apply();
        device.Textures[0] = texture;
        device.DrawUserPrimitives(PrimitiveType.TriangleList, vertices, 0, count / 3);
        count = 0;
    }

    public void Dispose()
    {
        effect.Dispose();
        clipped.Dispose();
        multiply.Dispose();
    }
}
