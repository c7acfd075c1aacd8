using System.Collections;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The super power: one press switches to slot 0, runs the power's object for its time, gives the
/// previous weapon back and refills the gauge; the button works again once the gauge is full.
/// </summary>
public sealed partial class GamePlayController
{
    public const float RefillTolerance = 0.05f;

    public SuperPowerAttributes[] superPowers = Array.Empty<SuperPowerAttributes>();
    public Button? btnSuperPower;
    public Image? img_superPowerFill;

    public SuperPowerAttributes? currentSuperPower;
    public bool useSuperPower;
    public bool isRefilling;
    public float targetValue;
    public float currentValue;
    public float currentVelocity;

    /// <summary>True from the press until the refill starts.</summary>
    public bool isSuperPowerActive { get; private set; }

    private Action? _pressSuperPower;
    private WaitForSeconds? _stayWait, _freezeWait;

    /// <summary>
    /// Arms the stored power for this match, ready at once or (<paramref name="empty"/>) with the gauge
    /// to fill first; an index outside the list falls back to the first power.
    /// </summary>
    public void InitPlayerSuperPower(bool empty = false)
    {
        if (superPowers.Length == 0) return;
        int index = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSuperPowerKeys);
        if ((uint)index >= (uint)superPowers.Length)
        {
            Log.Warn($"Stored super power {index} does not exist; using the first.");
            index = 0;
        }
        currentSuperPower = superPowers[index];
        useSuperPower = !empty;
        if (empty) StartRefillingCurrentSuperPower();
        if (btnSuperPower == null) return;
        btnSuperPower.gameObject.SetActive(true);
        btnSuperPower.interactable = !empty;
        if (_pressSuperPower == null)
        {
            _pressSuperPower = PressSuperPower;
            btnSuperPower.onClick.AddListener(_pressSuperPower);
        }
    }

    /// <summary>The button's press (and the F key): starts the power routine.</summary>
    public void PressSuperPower() => StartCoroutine(InitSuperPower());

    public IEnumerator InitSuperPower()
    {
        var remembered = curr_Weapon;
        var power = currentSuperPower;
        if (!useSuperPower || power == null) yield break;
        useSuperPower = false;
        isSuperPowerActive = true;
        if (btnSuperPower != null) btnSuperPower.interactable = false;
        yield return null;

        fps?.weaponManager.Select(0);
        if (power.freezeRotation && fps != null)
        {
            fps.look.ResetPitch();
            if (_freezeWait == null || _freezeWait.seconds != power.freezeDelay) _freezeWait = new WaitForSeconds(power.freezeDelay);
            yield return _freezeWait;
            fps.look.enabled = false;
        }

        power.superPower?.SetActive(true);
        if (_stayWait == null || _stayWait.seconds != power.timeStay) _stayWait = new WaitForSeconds(power.timeStay);
        yield return _stayWait;

        power.superPower?.SetActive(false);
        if (fps != null && !fps.isDead) fps.look.enabled = true;
        if (remembered != null) GiveWeapon(remembered.weaponKey);
        isSuperPowerActive = false;
        StartRefillingCurrentSuperPower();
    }

    public void StartRefillingCurrentSuperPower()
    {
        currentValue = 0f;
        currentVelocity = 0f;
        if (img_superPowerFill != null)
        {
            img_superPowerFill.fillAmount = 0f;
            img_superPowerFill.enabled = true;
        }
        isRefilling = true;
        targetValue = 1f;
    }

    /// <summary>One refill step of the gauge; the HUD refresh calls it each frame while refilling.</summary>
    public void RefillingAnimation()
    {
        var power = currentSuperPower;
        float smoothing = power == null ? 1f : teamMatch != null ? power.timeRefillTeams : power.timeRefill;
        currentValue = Spring.SmoothDamp(currentValue, targetValue, ref currentVelocity, smoothing, Time.deltaTime);
        if (img_superPowerFill != null) img_superPowerFill.fillAmount = currentValue;
        if (!IsApproximately(currentValue, targetValue, RefillTolerance)) return;
        isRefilling = false;
        currentValue = 1f;
        if (img_superPowerFill != null)
        {
            img_superPowerFill.fillAmount = 1f;
            img_superPowerFill.enabled = false;
        }
        useSuperPower = true;
        if (btnSuperPower != null) btnSuperPower.interactable = true;
    }

    public static bool IsApproximately(float a, float b, float tolerance) => MathF.Abs(a - b) < tolerance;
}
