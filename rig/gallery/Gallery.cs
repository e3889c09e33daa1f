using System.Globalization;
using System.Reflection;

namespace LetrasViajeras.Rig;

/// <summary>Marks a static method that takes a <see cref="Gallery"/> and adds one feature's pictures to it.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class GalleryPageAttribute : Attribute;

/// <summary>Pictures of everything that a player can see, drawn by the headless host.</summary>
sealed class Gallery(string folder)
{
    public string PathOf(params string[] parts) => Path.Combine([folder, .. parts]);

    /// <param name="only">Leaves out the pages whose method name does not contain this.</param>
    public void Fill(string only = "")
    {
        // What a player sees whose machine speaks Spanish, whatever this machine speaks: a few labels follow the system.
        CultureInfo.CurrentUICulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.GetCultureInfo("es-ES");
        var pages = typeof(Gallery).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.IsDefined(typeof(GalleryPageAttribute)) && method.Name.Contains(only, StringComparison.OrdinalIgnoreCase));
        foreach (var page in pages)
            page.CreateDelegate<Action<Gallery>>()(this);
    }

    /// <summary>Saves the present frame among the screens. A text that the language table lacks is an error.</summary>
    public void Shoot(string name, float scale = 0.5f)
    {
        if (Sight.Texts.Exists(text => text.Contains(LocalizationController.MissingText)))
            throw new InvalidOperationException($"A text is missing on {name}.");
        using var frame = HeadlessHost.Draw(scale);
        frame.Save(PathOf("screens", $"{name}.png"));
    }
}
