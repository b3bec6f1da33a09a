/*
 * Closes the weapon and gear detail modals and posts their favourite changes to the server. Both
 * switches cover the screen, send the flipped flag, and update the model and icon only once the
 * server has accepted it.
 */
using Gear = Nemor.ViewModel.Gear;
using VEK = Nemor.ViewModel.VEK;

namespace Nemor;

// The leader's weapon and gear from the profile: each detail modal sits over the profile and returns to it, and the
// weapon's picture can be seen whole over its detail. The favourite switch stays hidden here.
public abstract partial class FooterMenuTopState<P>
{
    private const UIViewPriority EquipmentDetailPriority = (UIViewPriority)202;
    /// <summary>
    /// One above the detail's 202, which keeps the picture over the modal it belongs to.
    /// </summary>
    private const UIViewPriority VekWholePriority = (UIViewPriority)203;

    /// <summary>
    /// The shared Close empties the handle before the play-out starts, so onClose cannot reach the
    /// view through it.
    /// </summary>
    public void CloseVEKDetailModal(System.Action onClose) => Close(ref modalVekDetailUIView, onClose);

    public void CloseGearDetailModal(System.Action onClose) => Close(ref modalGearDetailUIView, onClose);

    private void SwitchVekFavorite(VEK vek)
    {
        ServerUtils.SafeAbort(ref vekFavoriteRequest);
        AddSeeThroughLoading();
        // Fixed before the request, so the answer stores exactly the value that was posted: an
        // unlocked weapon sends true and ends up true.
        var favorite = !vek.isLocked;
        vekFavoriteRequest = GameDataUtils.RequestVEKFavoritePost(
            vek.id,
            favorite,
            () =>
            {
                ReleaseSeeThroughLoading();
                vek.isLocked = favorite;
                var view = modalVekDetailUIView.view;
                view.SetActiveFavoriteIcon(favorite);
                view.SetContaintsTouchEnable(true);
            },
            GetFatalErrorStateTransition(),
            parameter
        );
    }

    private void SwitchGearFavorite(Gear gear)
    {
        ServerUtils.SafeAbort(ref gearFavoriteRequest);
        AddSeeThroughLoading();
        var favorite = !gear.isLocked;
        gearFavoriteRequest = GameDataUtils.RequestGearFavoritePost(
            gear.id,
            favorite,
            () =>
            {
                ReleaseSeeThroughLoading();
                gear.isLocked = favorite;
                var view = modalGearDetailUIView.view;
                view.SetActiveFavoriteIcon(favorite);
                view.SetContaintsTouchEnable(true);
                // The profile beneath keeps showing this gear, so its model and icon must follow
                // or they would be stale on return.
                var profile = modalProfileUIView.view;
                profile.viewModel.SetGearFavorite(gear.id, favorite);
                profile.ChangeGearIconButton();
            },
            GetFatalErrorStateTransition(),
            parameter
        );
    }
}
