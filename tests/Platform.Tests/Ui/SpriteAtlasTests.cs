/*
 * Tests the registry that gives atlas textures to the sprites naming that atlas, and the
 * Registered event it raises. The constructor subscribes Heard, so a test can compare the names
 * announced. Dispose has to unsubscribe it, because the event is static and keeps its listeners
 * even through Runtime.Reset.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Ui;

namespace Platform.Tests.Ui;

public sealed class SpriteAtlasTests : RuntimeTest
{
    private readonly List<string> heard = [];

    public SpriteAtlasTests() => SpriteAtlases.Registered += Heard;

    public override void Dispose()
    {
        SpriteAtlases.Registered -= Heard;
        base.Dispose();
    }

    [Fact]
    public void ASpriteOfAnAtlasRegisteredLateHasNoTextureUntilThenAndItsListenersHearOfIt()
    {
        var coin = new Sprite("Shop", "coin", 0, 0, 32, 32);
        var image = UiKit.Image(UiKit.Canvas().Transform, "Coin", new Vector2(64, 64));
        image.Sprite = coin;
        var list = new DrawList();
        UiSystem.Paint(new DrawListPainter(list));
        Assert.Null(coin.Texture);
        // A sprite still waiting for its atlas draws nothing, not even a plain fill.
        Assert.Equal(0, list.Count);

        var atlas = new SpriteAtlas("Shop", new Texture(64, 64, "shop-atlas"));
        SpriteAtlases.Register(atlas);

        Assert.Same(atlas.Texture, coin.Texture);
        Assert.Equal(["Shop"], heard);
        // The sprite takes 32 of the texture's 64 units each way, hence 0.5.
        Assert.Equal(new UvRect(0f, 0f, 0.5f, 0.5f), coin.OuterUv);
        list.Clear();
        UiSystem.Paint(new DrawListPainter(list));
        Assert.Same(atlas.Texture, list.Commands.ToArray().Single().Texture);
    }

    [Theory]
    [InlineData("Shop", 32, 32, true)]
    [InlineData("Shop", 48, 32, false)]
    [InlineData("Menu", 0, 0, false)]
    public void AnAtlasBindsOnlyItsOwnSpritesThatFitItsTexture(string atlasName, int x, int y, bool binds)
    {
        var atlas = new SpriteAtlas("Shop", new Texture(64, 64));
        var sprite = new Sprite(atlasName, "icon", x, y, 32, 32);

        // The sprite must end within the 64 x 64 texture: 32 + 32 = 64 just fits, 48 + 32 = 80
        // does not. The Menu sprite would fit but names another atlas.
        Assert.Equal(binds, atlas.CanBindTo(sprite));
        SpriteAtlases.Register(atlas);
        Assert.Equal(binds, sprite.Texture is not null);
    }

    [Fact]
    public void ASpriteOnItsOwnTextureAndNoSpriteAreBoundByNoAtlas()
    {
        var texture = new Texture(64, 64);
        var atlas = new SpriteAtlas("Shop", texture);

        Assert.False(atlas.CanBindTo(new Sprite(texture, "loose")));
        Assert.False(atlas.CanBindTo(null));
    }

    [Fact]
    public void RegisteringTheSameAtlasAgainIsNotNewsAndABrokenListenerDoesNotSilenceTheOthers()
    {
        var atlas = new SpriteAtlas("Shop", new Texture(8, 8));
        SpriteAtlases.Registered += Broken;
        try
        {
            SpriteAtlases.Register(atlas);
            // Repeating the call raises nothing, so one name is heard and one error logged.
            SpriteAtlases.Register(atlas);
        }
        finally
        {
            // Left subscribed, the throwing listener would stay on the static event for later
            // tests.
            SpriteAtlases.Registered -= Broken;
        }

        Assert.Equal(["Shop"], heard);
        Assert.Single(Log.Errors, e => e.Contains("sprite atlas 'Shop'", StringComparison.Ordinal));

        static void Broken(SpriteAtlas atlas) => throw new InvalidOperationException("listener broke");
    }

    [Fact]
    public void AResetForgetsTheAtlasesButKeepsTheListeners()
    {
        var sprite = new Sprite("Shop", "coin", 0, 0, 8, 8);
        SpriteAtlases.Register(new SpriteAtlas("Shop", new Texture(8, 8)));

        // The reset also takes the texture back from a sprite that was already bound.
        Runtime.Reset();

        Assert.Null(SpriteAtlases.Find("Shop"));
        Assert.Null(sprite.Texture);
        // After the reset the same name counts as new, so Heard runs a second time.
        SpriteAtlases.Register(new SpriteAtlas("Shop", new Texture(8, 8)));
        Assert.Equal(["Shop", "Shop"], heard);
    }

    private void Heard(SpriteAtlas atlas) => heard.Add(atlas.Name);
}
