/*
 * Checks which things get drawn, in what order, and with what material data. Scenes are built on a
 * headless host, and the draw lists are collected from the scene's RenderWorld without drawing
 * anything. World renderers, canvases and the graphics inside a canvas are each collected into a
 * list the caller supplies. Other cases cover copies of live objects, texture regions held per
 * material property, and the paths accepted for vector files.
 */
using System.Numerics;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Maths;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.UI;

namespace PlayLetters.Engine.Tests.Rendering;

public class RenderWorldTests
{
    [Fact]
    public void Renderers_draw_by_sorting_order_then_creation_and_the_topmost_sprite_owns_the_press()
    {
        var host = new HeadlessHost();
        // Made before any renderer exists: the render world picks it up when it is made.
        var early = host.Scene.CreateObject("early");
        // The card and the balloon share order 2, so creation order decides: the card came first
        // and is drawn below the balloon.
        var card = early.AddComponent(new SpriteRenderer { SortingOrder = 2 });
        var line = host.Scene.CreateObject("line").AddComponent(new LineRenderer { SortingOrder = 1 });
        var balloon = host.Scene.CreateObject("balloon").AddComponent(new SpriteRenderer { SortingOrder = 2 });
        // An inactive object's renderer must be missing from the collected list.
        host.Scene.CreateObject("hidden").AddComponent(new SpriteRenderer()).SceneObject.SetActive(false);
        var text = host.Scene.CreateObject("word").AddComponent(new WorldText { SortingOrder = -1 });
        early.AddComponent(new CircleCollider2D { Radius = 1f });
        // Both colliders cover the origin and set no order of their own, so the sorting order of
        // the sprite beside them decides which one is hit.
        balloon.SceneObject.AddComponent(new CircleCollider2D { Radius = 1f });

        var list = new List<Renderer>();
        RenderWorld.Of(host.Scene).CollectWorld(list);

        Assert.Equal<Renderer>([text, line, card, balloon], list);
        Assert.Same(balloon.SceneObject, host.Scene.Physics.OverlapPoint(Vector2.Zero)!.SceneObject);
        // Raising the order lifts the card above the balloon for hit tests at once, with no new
        // collection or frame step in between.
        card.SortingOrder = 3;
        Assert.Same(early, host.Scene.Physics.OverlapPoint(Vector2.Zero)!.SceneObject);
    }

    [Fact]
    public void Canvases_draw_by_sort_order_and_their_graphics_in_hierarchy_order_without_nested_canvases()
    {
        var host = new HeadlessHost();
        var menu = host.Scene.CreateObject("menu").AddComponent(new Canvas { SortOrder = 10 });
        var pause = host.Scene.CreateObject("pause").AddComponent(new Canvas { SortOrder = 1 });
        var panel = host.Scene.CreateObject("panel", menu.SceneObject).AddComponent(new UiImage());
        var title = host.Scene.CreateObject("title", panel.SceneObject).AddComponent(new UiText());
        var icon = host.Scene.CreateObject("icon", menu.SceneObject).AddComponent(new UiImage());
        // The nested canvas is collected as a canvas of its own, so its image must not appear
        // among the menu's graphics. It sets no sort order and comes before the pause canvas,
        // whose order is 1.
        host.Scene.CreateObject("nested", menu.SceneObject).AddComponent(new Canvas()).SceneObject.AddComponent(new UiImage());
        host.Scene.CreateObject("off", menu.SceneObject).AddComponent(new UiImage()).Enabled = false;
        var world = RenderWorld.Of(host.Scene);

        var canvases = new List<Canvas>();
        world.CollectCanvases(canvases);
        var graphics = new List<UiGraphic>();
        RenderWorld.CollectGraphics(menu, graphics);

        Assert.Equal(["nested", "pause", "menu"], canvases.Select(c => c.Name));
        // The hierarchy is walked depth first: the panel, then its child title, then the panel's
        // sibling icon. The disabled image is left out.
        Assert.Equal<UiGraphic>([panel, title, icon], graphics);
    }

    [Fact]
    public void A_copy_of_a_live_object_gets_its_own_material_and_points_and_a_half_turn_shows_the_back()
    {
        var host = new HeadlessHost();
        var front = new Sprite("Front", VectorSource.FromFile("Cards/Front.svg"), new Vector2(4f, 5.2f));
        var card = host.Scene.CreateObject("card");
        var renderer = card.AddComponent(new SpriteRenderer { Material = new Material("Card", MaterialKind.TwoSided, "_CardFront", "_LetterSprite") });
        renderer.Material!.SetTexture("_CardFront", front);
        var line = card.AddComponent(new LineRenderer());
        line.SetPositions([Vector3.Zero, Vector3.One]);

        var copy = host.Scene.Instantiate(card);
        // Changes the copy after it was made, so that a material or point list still shared with
        // the original would show up in the checks below.
        copy.GetComponent<SpriteRenderer>()!.Material!.SetTexture("_CardFront", null);
        copy.GetComponent<LineRenderer>()!.SetPosition(1, new Vector3(5f, 5f, 0f));

        Assert.Same(front, renderer.Material.GetTexture("_CardFront"));
        // Index 0 reaches the same texture as the name, because properties are numbered in the
        // order given to the constructor.
        Assert.Same(front, renderer.Material.GetTexture(0));
        Assert.Equal(Vector3.One, line.GetPosition(1));
        Assert.False(renderer.IsBackFacing);
        card.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, 180f, 0f);
        Assert.True(renderer.IsBackFacing);
        // At 80 degrees the card has not yet passed edge-on at 90, so its front is still the side
        // that shows.
        card.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, 80f, 0f);
        Assert.False(renderer.IsBackFacing);
    }

    [Fact]
    public void A_texture_region_is_kept_per_property_copied_with_the_material_and_must_have_an_area()
    {
        var material = new Material("Card", MaterialKind.TwoSided, "_CardFront", "_LetterSprite");
        int version = material.Version;
        var right = new TextureRegion(0.5f, 0f, 0.5f, 1f);
        material.SetTextureRegion("_LetterSprite", right);

        // A changed region must raise the version, so whoever compares versions can tell that the
        // material is different.
        Assert.True(material.Version > version);
        Assert.Equal(TextureRegion.Full, material.GetTextureRegion(0));
        Assert.Equal(right, material.GetTextureRegion(1));
        // An index past the last property gives the full region instead of an error.
        Assert.Equal(TextureRegion.Full, material.GetTextureRegion(5));

        var copy = material.Clone();
        // Resets the region on the clone alone. The original must keep its right half, which shows
        // that the clone has its own regions.
        copy.SetTextureRegion("_LetterSprite", TextureRegion.Full);
        Assert.Equal(right, material.GetTextureRegion(1));

        // Setting a region under a new name adds a property, taking the count from 2 to 3.
        material.SetTextureRegion("_Extra", right);
        Assert.Equal(3, material.TexturePropertyCount);
        // The third number is the width, and a width of 0 leaves no area to draw from.
        Assert.Throws<ArgumentOutOfRangeException>(() => material.SetTextureRegion("_LetterSprite", new TextureRegion(0f, 0f, 0f, 1f)));
    }

    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("../secret.svg")]
    [InlineData("Cards/../../x.svg")]
    [InlineData("C:/art.svg")]
    public void Vector_files_outside_the_content_folder_are_refused(string path)
    {
        // The path is refused when the source is made, not when it is first drawn. The third case
        // enters one folder and steps up two, so it ends outside although it starts with a folder
        // name.
        Assert.Throws<ArgumentException>(() => VectorSource.FromFile(path));
    }
}
