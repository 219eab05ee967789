/*
 * Checks the ball templates that BallDatabase loads: their order and prices, the components and
 * grades each carries, and their icons. The tests on templates start a host first and then take
 * them from a registry component or straight from LoadTemplates. KeyOf links a template to its
 * icon, since the sprite name is the key followed by "_SmallIcon".
 */
using Quillmere.Engine.Hosting;
using Quillmere.Game.Data;
using Quillmere.Game.Player;

namespace Quillmere.Game.Tests.Data;

public sealed class BallTemplateTests
{
    [Fact]
    public void The_registry_holds_the_eight_balls_in_name_order_from_the_free_one_up()
    {
        using var host = Hosts.Start();
        var registry = new GameObject("BallDatabase").AddComponent<BallDatabase>();

        var templates = registry.ballTemplates;

        Assert.Equal(
            ["Ball01", "Ball02", "Ball03", "Ball04", "Ball05", "Ball06", "Ball07", "Ball08"],
            templates.Select(t => BallDatabase.KeyOf(t.name)));
        // The registry and LoadTemplates must hand out the same object, not equal copies.
        Assert.Same(templates[3], BallDatabase.LoadTemplates()[3]);
        var prices = templates.Select(t => t.GetComponent<MarbleControl>()!.unlockPrice).ToArray();
        Assert.Equal(0, prices[0]);
        // Sorted order alone would let two balls share a price; with the distinct count below,
        // prices must rise strictly.
        Assert.Equal(prices.Order(), prices);
        Assert.Equal(prices.Length, prices.Distinct().Count());
    }

    [Fact]
    public void Every_ball_is_a_tagged_rolling_body_with_grades_of_its_own()
    {
        using var host = Hosts.Start();

        var templates = BallDatabase.LoadTemplates();

        Assert.All(templates, ball =>
        {
            Assert.Equal("Player", ball.tag);
            Assert.NotNull(ball.GetComponent<Rigidbody>());
            Assert.Equal(0.5f, ball.GetComponent<SphereCollider>()!.radius);
            var marble = ball.GetComponent<MarbleControl>()!;
            Assert.All(new[] { marble.topSpeedGrade, marble.accelGrade, marble.handleGrade }, grade => Assert.InRange(grade, 1, 5));
        });
        var characters = templates.Select(t => t.GetComponent<MarbleControl>()!)
            .Select(m => (m.topSpeedGrade, m.accelGrade, m.handleGrade)).ToArray();
        // Two balls may share one or two grades, but not all three.
        Assert.Equal(characters.Length, characters.Distinct().Count());
    }

    [Fact]
    public void Every_ball_has_a_small_icon_of_its_own_pattern_in_the_interface_atlas()
    {
        using var host = Hosts.Start();
        var templates = new GameObject("BallDatabase").AddComponent<BallDatabase>().ballTemplates;
        var atlas = Quillmere.Toolkit.Atlases.UIAtlas.Default;

        var icons = templates.Select(t => atlas.GetSprite(BallDatabase.KeyOf(t.name) + "_SmallIcon")).ToArray();

        Assert.All(icons, icon => Assert.NotNull(icon));
        // the balls differ in pattern and colour, so their pictures must too: compare the middle row
        var middles = templates.Select(t => BallIcons.Draw("probe", t.GetComponent<MeshRenderer>()!.sharedMaterial))
            .Select(image => Convert.ToHexString(image.pixels, BallIcons.Size * BallIcons.Size * 2, BallIcons.Size * 4))
            .ToArray();
        // The offset Size * Size * 2 is half of the image at four bytes a pixel, so each string
        // holds the single row that starts at height Size / 2.
        Assert.Equal(middles.Length, middles.Distinct().Count());
    }

    [Theory]
    [InlineData("Ball01_Oak", "Ball01")]
    [InlineData("Ball02_Candy_Striped", "Ball02")]
    [InlineData("Plain", "Plain")]
    [InlineData("_Odd", "")]
    public void A_balls_key_is_its_name_up_to_the_first_underscore(string name, string key)
    {
        // The cut falls before the first underscore only, so Ball02_Candy_Striped gives Ball02. A
        // name without one is its own key, and "_Odd" leaves nothing before the cut.
        Assert.Equal(key, BallDatabase.KeyOf(name));
    }
}
