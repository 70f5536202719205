// The window's atlas draws on GL textures.
global using Atlas = Tidewick.Desktop.Atlas<Microsoft.Xna.Framework.Graphics.Texture2D>;
global using AtlasPage = Tidewick.Desktop.AtlasPage<Microsoft.Xna.Framework.Graphics.Texture2D>;
global using AtlasRegion = Tidewick.Desktop.AtlasRegion<Microsoft.Xna.Framework.Graphics.Texture2D>;
