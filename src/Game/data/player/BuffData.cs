namespace Kelvanto.Data;

/// <summary>The summed buffs, in hundredths of a percent.</summary>
public sealed class BuffData : ObscuredData<BuffDataType>;
