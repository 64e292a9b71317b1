/*
 * Builds the demo screen in one pass: a canvas with a raycaster, then the backdrop, shapes, title,
 * counter text and button as its children. Build only creates and wires objects; once it returns,
 * the button's click event drives DemoClickCounter, which rewrites the counter label.
 */
using System.Numerics;
using VoriDazi.Engine;

namespace VoriDazi.Game;

/// <summary>
/// A small scene to see the engine work end to end: a gradient backdrop, a few shapes, a title
/// and a button that counts its clicks.
/// </summary>
public static class DemoSceneBuilder
{
    public const string SceneName = "Demo";

    public static void Build(Scene scene)
    {
        var canvasObject = GameObject.CreateUI("DemoCanvas");
        canvasObject.AddComponent<Canvas>().sortingOrder = 0;
        // The raycaster goes with the canvas so that touches can reach the button below it.
        canvasObject.AddComponent<GraphicRaycaster>();
        canvasObject.rectTransform.Stretch();

        var background = GameObject.CreateUI("background", canvasObject.transform);
        background.rectTransform.Stretch();
        background.AddComponent<Image>().sprite = DemoArt.Backdrop;

        var shapes = GameObject.CreateUI("shapes", canvasObject.transform);
        shapes.rectTransform.Place(new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(900, 700));
        shapes.AddComponent<Image>().sprite = DemoArt.Shapes;
        // The shapes are only decoration, so they are taken out of touch hit testing and cannot
        // catch a tap.
        shapes.GetComponent<Image>()!.raycastTarget = false;

        var title = GameObject.CreateUI("txtTitle", canvasObject.transform);
        title.rectTransform.Place(new Vector2(0.5f, 0.9f), Vector2.Zero, new Vector2(1000, 200));
        var titleLabel = title.AddComponent<Label>();
        titleLabel.text = "VoriDazi";
        titleLabel.fontSize = 140;
        titleLabel.color = Color.Hex("#FFFFFF");
        titleLabel.outlineThickness = 6;
        titleLabel.outlineColor = Color.Hex("#C2185B");

        var counter = GameObject.CreateUI("txtClicks", canvasObject.transform);
        counter.rectTransform.Place(new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(900, 120));
        // No text is set here: DemoClickCounter writes "No clicks yet" into this label when it
        // starts.
        var counterLabel = counter.AddComponent<Label>();
        counterLabel.fontSize = 64;
        counterLabel.color = Color.Hex("#5A3E36");

        var buttonObject = GameObject.CreateUI("btnCount", canvasObject.transform);
        buttonObject.rectTransform.Place(new Vector2(0.5f, 0.18f), Vector2.Zero, new Vector2(560, 180));
        var buttonImage = buttonObject.AddComponent<Image>();
        buttonImage.sprite = DemoArt.Button;
        var button = buttonObject.AddComponent<Button>();
        // The button's own picture is named as the graphic it acts on; the text is a separate
        // child stretched over it.
        button.targetGraphic = buttonImage;
        var buttonText = GameObject.CreateUI("label", buttonObject.transform);
        buttonText.rectTransform.Stretch();
        var buttonLabel = buttonText.AddComponent<Label>();
        buttonLabel.text = "TAP ME";
        buttonLabel.fontSize = 72;
        buttonLabel.color = Color.White;
        buttonLabel.outlineThickness = 4;
        buttonLabel.outlineColor = Color.Hex("#2E7D32");

        // The counter sits on the canvas object, not on the button, so it needs both links: the
        // label to write to and the listener that calls it. Without the listener the text would
        // stay at "No clicks yet".
        var clickCounter = canvasObject.AddComponent<DemoClickCounter>();
        clickCounter.label = counterLabel;
        button.onClick.AddListener(clickCounter.OnClick);
    }
}
