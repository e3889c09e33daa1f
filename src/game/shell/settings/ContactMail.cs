/*
 * Builds a mailto link from a configured address and translated texts and hands it to the
 * platform's opener; both public methods go through Open and differ in the address and in the
 * extra facts they pass.
 */
namespace LetrasViajeras.Game;

/// <summary>Mail drafts to the makers, with the facts about the device that help to answer them.</summary>
static class ContactMail
{
    public static void ToSupport() => Open("Links:SupportMail",
        $"\n\nLanguage: {System.Globalization.CultureInfo.GetCultureInfo(Device.Language).EnglishName}"
        + $"\n\nApp Ver: {Device.AppVersion}\n\nVessa Ver: {Device.EngineVersion}\n\nId: {Device.Id}");

    public static void ToPublisher() => Open("Links:PublisherMail", "");

    static void Open(string addressKey, string moreFacts)
    {
        // Escaping keeps spaces, line breaks and any & in the texts from breaking the link or
        // ending the subject early.
        var subject = Uri.EscapeDataString(Texts.Get("mail_subject"));
        var body = Uri.EscapeDataString($"{Texts.Get("mail_enter_message")}\n\n________\n\n{Texts.Get("mail_modify")}"
            + $"\n\nModel: {Device.Model}\n\nOS: {Device.SystemVersion}{moreFacts}\n\n________");
        Outside.Get<IOpener>().Open($"mailto:{Settings.Text(addressKey)}?subject={subject}&body={body}");
    }
}
