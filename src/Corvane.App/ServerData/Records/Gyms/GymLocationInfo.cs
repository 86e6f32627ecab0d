namespace Corvane.MobileApp.ServerData;

/// <summary>One gym of the chain.</summary>
public sealed class GymLocationInfo
{
    public int id;
    public string? name;
    public string? address_1;
    public string? address_2;
    public string? city;
    public string? state;
    public string? zipcode;
    public string? timezone;
    public string? phone;
    public string? description;
    public string? aboutSessionDescription;
    public string? main_image;
    public string? map_image;
    public string? staging;
    public int disabled;
    public int testing;
    public int franchise_id;
    public int session_length;
    public int demo_intro_time;
    public object? deleted_at;
    public object? disabled_reason;
    public OpenTimes_SerializedStructure? open_times;
    public Partner_Location? partner_location;

    public string SelectionDisplayName() => $"{name} - {address_1}";

    public string DisplayAddress() => $"{address_1}, {address_2}\n{city}, {state} {zipcode}";

    /// <summary>The gym's opening hours.</summary>
    public sealed class OpenTimes_SerializedStructure
    {
        public string? monday_start;
        public string? monday_end;
        public string? tuesday_start;
        public string? tuesday_end;
        public string? wednesday_start;
        public string? wednesday_end;
        public string? thursday_start;
        public string? thursday_end;
        public string? friday_start;
        public string? friday_end;
        public string? saturday_start;
        public string? saturday_end;
        public string? sunday_start;
        public string? sunday_end;
        public string? exceptions;
    }
}

/// <summary>A gym's entry with the partner that manages its memberships.</summary>
public sealed class Partner_Location
{
    public int id;
    public int location_id;
    public int trial_days;
    public string? partner;
    public string? partner_location_id;
    public string? created_at;
    public string? web_pay_reference_url;
    public string? app_pay_reference_url;
    public string? web_site_unsupported_url;
    public string? app_site_unsupported_url;
    public string? web_site_url;
    public string? app_site_url;
}
