/*
 * Ties a remote key to its default and to a preference entry, with one nested class per value
 * type. Value chooses its source by LoadConfigGame.initDonwload, and CopyLiveValue moves the live
 * value into the preferences through the Value setter. FirebaseHelper runs that copy for all
 * listed settings after activation.
 */
namespace Vantor.Game.Foundation;

/// <summary>One remote value: live until the first fetch on this device has ended, and its stored copy from then on.</summary>
internal abstract class RemoteSetting(string key, object defaultValue, string? storedKey)
{
    public string Key => key;

    public object Default => defaultValue;

    /// <summary>
    /// Falls back to the remote key, so only a setting whose two names differ passes a stored key.
    /// </summary>
    protected string StoredKey => storedKey ?? key;

    protected RemoteValue Live
    {
        get
        {
            // Registers the defaults first, so a read made before start-up has done so still finds
            // them.
            FirebaseHelper.InitConfigDefaults();
            return PlatformServices.RemoteConfig.GetValue(key);
        }
    }

    /// <summary>
    /// Implementations read Live and not Value, because once the flag is set Value would only copy
    /// the stored entry onto itself.
    /// </summary>
    public abstract void CopyLiveValue();

    public sealed class Flag(string key) : RemoteSetting(key, false, null)
    {
        public bool Value
        {
            get => LoadConfigGame.initDonwload ? Preferences.GetInt(StoredKey) == 1 : Live.BooleanValue;
            set => Preferences.SetInt(StoredKey, value ? 1 : 0);
        }

        public override void CopyLiveValue() => Value = Live.BooleanValue;
    }

    public sealed class Whole(string key, int defaultValue, string? storedKey = null)
        : RemoteSetting(key, defaultValue, storedKey)
    {
        public int Value
        {
            // The service delivers a long. Unchecked narrowing keeps the low 32 bits without
            // throwing, so 4294967297 becomes 1.
            get => LoadConfigGame.initDonwload ? Preferences.GetInt(StoredKey, (int)Default) : unchecked((int)Live.LongValue);
            set => Preferences.SetInt(StoredKey, value);
        }

        public override void CopyLiveValue() => Value = unchecked((int)Live.LongValue);
    }

    public sealed class Real(string key, double defaultValue) : RemoteSetting(key, defaultValue, null)
    {
        public double Value
        {
            // The default is a boxed double, which must be unboxed as double before it can become
            // a float; a direct cast to float would throw.
            get => LoadConfigGame.initDonwload ? Preferences.GetFloat(StoredKey, (float)(double)Default) : Live.DoubleValue;
            set => Preferences.SetFloat(StoredKey, (float)value);
        }

        public override void CopyLiveValue() => Value = Live.DoubleValue;
    }

    public sealed class Text(string key, string defaultValue) : RemoteSetting(key, defaultValue, null)
    {
        public string Value
        {
            get => LoadConfigGame.initDonwload ? Preferences.GetString(StoredKey, (string)Default) : Live.StringValue;
            set => Preferences.SetString(StoredKey, value);
        }

        public override void CopyLiveValue() => Value = Live.StringValue;
    }
}
