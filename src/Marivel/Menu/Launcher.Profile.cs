using System.Globalization;
using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;
using Marivel.Ludo;
using Marivel.Online;

namespace Marivel.Menu;

// Login and the player's picture: the guest name, the social login, the photo and avatars
// shown in every slot of the menu, and logging out.
public sealed partial class Launcher
{
    public void GuestLoginButtonclicked()
    {
        ButtonSound();
        LoginPanel.SetActive(false);
        namePanel.SetActive(true);
    }

    /// <summary>The login panel's social button.</summary>
    public void LoginFacebook()
    {
        if (SocialLogin is null)
        {
            ShowComingSoonToast();
            return;
        }
        ButtonSound();
        SocialLogin();
    }

    /// <summary>A social login went through: on to the main menu.</summary>
    public void SocialLoggedIn()
    {
        LoginPanel.SetActive(false);
        Modeselectpanel.SetActive(true);
    }

    /// <summary>The menu's picture: the profile panel in place of the main menu.</summary>
    public void OpenProfile()
    {
        if (userprofile is null)
        {
            ShowComingSoonToast();
            return;
        }
        ButtonSound();
        Modeselectpanel.SetActive(false);
        userprofile.openprofilepanel();
    }

    /// <summary>The profile's avatar button.</summary>
    public void OpenAvatarPanel()
    {
        ButtonSound();
        UserProfilePanel?.SetActive(false);
        AvatarPanel?.SetActive(true);
    }

    /// <summary>The avatar gallery's close button and back key: back to the profile.</summary>
    public void CloseAvatarPanel()
    {
        ButtonSound();
        AvatarPanel?.SetActive(false);
        userprofile?.openprofilepanel();
    }

    /// <summary>An avatar or a photo was applied from the profile: back to the profile, every slot redrawn.</summary>
    public void profileUploaded()
    {
        AvatarPanel?.SetActive(false);
        UserProfilePanel?.SetActive(true);
        ChangeAllAvatars();
    }

    /// <summary>A picked photo was stored: it shows everywhere, and no built-in avatar is applied any more.</summary>
    public void PhotoTaken()
    {
        ChangeAllAvatars();
        LoadBadgesforAvatars?.Invoke();
        ResetAvatarLabels?.Invoke();
        imageFromStoreage = null;
        profileUploaded();
        Run.Data.SetInt(Keys.AppliedAvatar, -1);
    }

    /// <summary>Forgets the player and starts the menu over at the login; what they own stays.</summary>
    public void LogOut()
    {
        Profile.LogOut(Run);
        LogoutPanel.SetActive(false);
        Modeselectpanel.SetActive(false);
        splashscreen.SetActive(true);
        Element.Run(Reload());
    }

    private IEnumerator<Wait> Reload() => Stage.Scenes.LoadActivatingPast(Scenes.Launcher, PlayerFinder.ActivateAbove);

    /// <summary>Puts the player's picture in every slot: the photo when there is one, else the avatar.</summary>
    public void ChangeAllAvatars()
    {
        if (PlayerPicture.HasUsablePhoto(Run.Platform.DataFolder))
        {
            Element.Run(PhotoLoadFromStorage(PlayerPicture.PhotoFile));
            return;
        }
        string picture = PlayerPicture.PathFor(Run.Data);
        SpriteFromResources = picture;
        SetSlots(picture);
    }

    public IEnumerator<Wait> PhotoLoadFromStorage(string path)
    {
        yield return Wait.Seconds(PhotoDelay);
        // A photo that went missing or unreadable leaves the slots as they are.
        if (string.IsNullOrEmpty(path) || path != PlayerPicture.PhotoFile || !PlayerPicture.HasUsablePhoto(Run.Platform.DataFolder))
            yield break;
        imageFromStoreage = PlayerPicture.PhotoPath;
        SetSlots(PlayerPicture.PhotoPath);
    }

    private void SetSlots(string picture)
    {
        foreach (Image? slot in (Image?[])[MenuprofilePic, userprofilepic, shopprofilepic, playerfinderpic])
        {
            if (slot is not null)
                slot.Sprite = picture;
        }
    }

    private void ButtonSound() => AudioManager.PlayEffect(Run, AudioManager.ButtonClip);
}
