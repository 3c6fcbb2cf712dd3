using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Services;

/// <summary>Opens a support mail to <see cref="email"/> with an empty subject and body.</summary>
public sealed class SendEmail : Behaviour
{
    public string email = "";

    protected override void OnCreate()
    {
        if (email.Length == 0) email = OutsideLinks.SupportMail;
    }

    public void SendAnEmail() => OutsideLinks.Open(MailLink(email));

    public static string MailLink(string address) => "mailto:" + address + "?subject=&body=";
}
